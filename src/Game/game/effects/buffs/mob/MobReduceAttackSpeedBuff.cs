using game.effects.status.hero;

namespace game.effects.buffs.mob;

/// <summary>The hero that last hit the mob attacks slower (Freeze_1) by the percentage, once per hero, until the buff ends.</summary>
public sealed class MobReduceAttackSpeedBuff : MobHeroSlowingBuff
{
    public MobReduceAttackSpeedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override HeroStatusEffect MakeEffect(float amount) => new HeroFreeze1Effect(amount, 0);
}
