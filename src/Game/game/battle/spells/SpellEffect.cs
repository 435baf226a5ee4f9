using Engine;
using game.battle.board;
using game.effects.spells;
using game.network.packages;

namespace game.battle.spells;

/// <summary>
/// One effect of a spell on a side: its config, the caster's target bytes (<see cref="data"/>, set after construction)
/// and the timer that ends a timed effect. The timer runs on real time, so neither a paused match nor the game's time
/// scale changes when the effect ends. The base acts on nothing.
/// </summary>
public abstract class SpellEffect : ISpellEffect
{
    public readonly CharacterController side;
    public readonly SpellEffectConfig config;

    /// <summary>The caster's targets: slot ids for slot spells, network view ids of mobs or heroes otherwise.</summary>
    public SpellDataCustom data = new();

    public Tween? endTimer;

    protected SpellEffect(SpellEffectConfig config, CharacterController side)
    {
        this.config = config;
        this.side = side;
    }

    /// <summary>The effect acts on the side the peer simulates.</summary>
    public virtual void Apply()
    {
    }

    /// <summary>The same spell was cast again.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>The effect shows on the copy of the opponent's board this peer mirrors.</summary>
    public virtual void ApplyMirror()
    {
    }

    public virtual void End()
    {
    }

    /// <summary>
    /// With a duration above 0, <see cref="End"/> runs that many seconds of real time from now (a timer started before
    /// is dropped); otherwise nothing is scheduled and the effect never ends by itself.
    /// </summary>
    public void ScheduleEnd()
    {
        endTimer?.Kill();
        endTimer = config.duration > 0 ? Tweens.DelayedCall(config.duration, End, ignoreTimeScale: true) : null;
    }

    public void PauseEndTimer() => endTimer?.Pause();

    public void ResumeEndTimer() => endTimer?.Resume();
}
