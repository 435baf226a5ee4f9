using Engine;

namespace game.battle.hud;

/// <summary>
/// A timeout of limited uses on the game clock: each <see cref="TryUse"/> restarts it and answers whether the uses are
/// not yet spent; <see cref="ConsumeElapsed"/> reports each elapsed timeout once.
/// </summary>
public sealed class ProtectedCountdown
{
    private readonly int _maxUses;
    private readonly float _duration;
    private float _deadline;
    private int _uses;

    public ProtectedCountdown(int maxUses, float duration)
    {
        _maxUses = maxUses;
        _duration = duration;
    }

    public bool Running { get; set; }

    public int Uses => _uses;

    /// <summary>Restarts the timeout and counts a use; true while the uses do not exceed the maximum.</summary>
    public bool TryUse()
    {
        Running = true;
        _deadline = Time.Now + _duration;
        _uses += 1;
        return _uses <= _maxUses;
    }

    /// <summary>True once when the running timeout has passed its deadline; it then stops running.</summary>
    public bool ConsumeElapsed()
    {
        if (!Running || !(_deadline < Time.Now))
        {
            return false;
        }
        Running = false;
        return true;
    }

    public void Stop() => Running = false;
}
