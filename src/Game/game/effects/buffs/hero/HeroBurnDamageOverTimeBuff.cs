using game.effects.bullets;
using game.effects.traps;

namespace game.effects.buffs.hero;

/// <summary>
/// Every skill missile and every trap of the hero sets the mobs it damages burning for the buff's duration, with the
/// percentage of the damage as the burn's total; the missile keeps the burn for its flight, the trap until it closes.
/// </summary>
public sealed class HeroBurnDamageOverTimeBuff : HeroSkillMissleBuff
{
    private Action<BaseTrap>? _onTrapCreated;

    public HeroBurnDamageOverTimeBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void OnApply()
    {
        base.OnApply();
        Followed!.onTrapCreated += _onTrapCreated ??= OnTrapCreated;
    }

    protected override void OnRemove()
    {
        if (Followed is { } behaviour && _onTrapCreated is not null)
        {
            behaviour.onTrapCreated -= _onTrapCreated;
        }
        base.OnRemove();
    }

    protected override void Equip(SkillMissle missile)
    {
        var burn = BuffEffectComponents.AddUntilFinished<BurnOverTimeBullet>(missile);
        burn.damagePercent = PercentValue;
        burn.duration = Duration;
    }

    private void OnTrapCreated(BaseTrap trap)
    {
        if (PassiveSuppressed)
        {
            return;
        }
        var burn = BuffEffectComponents.AddUntilClosed<BurnOverTimeTrap>(trap);
        burn.damagePercent = PercentValue;
        burn.duration = Duration;
    }
}
