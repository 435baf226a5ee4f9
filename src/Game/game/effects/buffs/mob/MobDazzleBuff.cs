using game.effects.status.hero;

namespace game.effects.buffs.mob;

/// <summary>Once until it is removed, stuns the hero that last hit the mob for the buff's duration.</summary>
public sealed class MobDazzleBuff : MobBuff
{
    public MobDazzleBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void OnApply() => Owner.LastHitHero?.AddStatusEffect(HeroStunEffect.Take(Duration));

    protected override void OnRemove()
    {
    }
}
