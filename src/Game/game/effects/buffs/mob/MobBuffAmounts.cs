using game.units;

namespace game.effects.buffs.mob;

/// <summary>Amounts mob buffs take from their mob.</summary>
public static class MobBuffAmounts
{
    /// <summary>The share of the mob's maximum hit points, rounded halves to even.</summary>
    public static int ShareOfMaxHp(MobController mob, float share) =>
        (int)Math.Round(share * (double)mob.MaxHp, MidpointRounding.ToEven);
}
