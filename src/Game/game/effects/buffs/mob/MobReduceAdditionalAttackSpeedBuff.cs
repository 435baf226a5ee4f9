using game.effects.status.hero;

namespace game.effects.buffs.mob;

/// <summary>The hero that last hit the mob attacks slower (Freeze_2) by the percentage, once per hero, until the buff ends.</summary>
public sealed class MobReduceAdditionalAttackSpeedBuff : MobHeroSlowingBuff
{
    public MobReduceAdditionalAttackSpeedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override HeroStatusEffect MakeEffect(float amount) => new HeroFreeze2Effect(amount, 0);
}
