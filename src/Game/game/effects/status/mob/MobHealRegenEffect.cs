using System.Collections;
using Engine;
using game.units;

namespace game.effects.status.mob;

/// <summary>
/// Heal over time: the total (a percentage of the maximum hit points, or an amount) spread over a heal every 0.5 s of
/// game time for the duration, the first at once, each scaled by the mob's heal factor. The percentage form stacks.
/// The heals run on as long as the effect is not removed, also once another effect has taken its place.
/// </summary>
public sealed class MobHealRegenEffect : MobStatusEffect, IEnumerator
{
    private readonly WaitSeconds _tickWait = new(MobBurnEffect.kTick, realTime: false);
    private int _amount;
    private float _percent;
    private bool _isPercent;
    private Routine? _ticks;
    private int _ticksGeneration;
    private MobController? _healed;
    private float _timeLeft;
    private bool _healing;

    public MobHealRegenEffect(float percent, float duration)
        : base(StatusEffectType.HealRegen, duration)
    {
        SetPercent(percent);
    }

    public MobHealRegenEffect(int amount, float duration)
        : base(StatusEffectType.HealRegen, duration)
    {
        SetAmount(amount);
    }

    public float perTick;

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;

    /// <summary>The percentage form from the current world's spares, renewed, or else a new one; either goes back to the spares once its mob let go of it and its heals ended.</summary>
    public static MobHealRegenEffect Take(float percent, float duration)
    {
        if (Renewed<MobHealRegenEffect>(duration) is not { } effect)
        {
            return Spared(new MobHealRegenEffect(percent, duration));
        }
        effect.SetPercent(percent);
        return effect;
    }

    /// <summary>The amount form, as <see cref="Take(float, float)"/>.</summary>
    public static MobHealRegenEffect Take(int amount, float duration)
    {
        if (Renewed<MobHealRegenEffect>(duration) is not { } effect)
        {
            return Spared(new MobHealRegenEffect(amount, duration));
        }
        effect.SetAmount(amount);
        return effect;
    }

    protected override bool IsBusy => _ticks is { IsRunning: true } ticks && ticks.Generation == _ticksGeneration;

    protected override void OnApply()
    {
        var mob = Mob!;
        var total = _isPercent ? _percent * mob.MaxHp : _amount;
        perTick = (float)(total / (Duration * 2));
        _healed = mob;
        _timeLeft = Duration;
        _healing = false;
        // The effect is the body of its heal routine, on a routine the world recycles once it ended.
        _ticks = mob.StartRecycledRoutine(this);
        _ticksGeneration = _ticks.Generation;
    }

    protected override void OnRemove()
    {
        if (IsBusy)
        {
            _ticks!.Stop();
        }
        _ticks = null;
    }

    object? IEnumerator.Current => _tickWait;

    /// <summary>A heal now and after every wait while time is left, else the heals end.</summary>
    bool IEnumerator.MoveNext()
    {
        if (_healing)
        {
            _timeLeft -= MobBurnEffect.kTick;
        }
        _healing = true;
        if (_timeLeft > 0)
        {
            var mob = _healed!;
            mob.Heal((int)Math.Round(perTick * mob.HealFactor, MidpointRounding.ToEven));
            return true;
        }
        _ticks = null;
        _healed = null;
        WorkEnded();
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    private void SetPercent(float percent)
    {
        _percent = percent;
        _amount = 0;
        _isPercent = true;
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    private void SetAmount(int amount)
    {
        _amount = amount;
        _percent = 0;
        _isPercent = false;
        OverridePolicy = StatusOverridePolicy.Overrided;
    }
}
