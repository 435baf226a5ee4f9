namespace game.effects.buffs.hero;

/// <summary>
/// The attack speed buffs heroes' boosts took off again, kept by the world for the next boosts of any boosting
/// behaviour, by strength; a buff goes back only once no hero holds it.
/// </summary>
public static class SpareSpeedBuffs
{
    private static readonly Func<float, HeroAttackSpeedBuff> s_make = static percent => new HeroAttackSpeedBuff(0, percent);

    /// <summary>A spare of that percentage, or else a new buff of it.</summary>
    public static HeroAttackSpeedBuff Take(float percent) =>
        WorldSpareBuffs.Of(s_make, percent).TryPop(out var spare) ? (HeroAttackSpeedBuff)spare : s_make(percent);

    public static void Return(HeroAttackSpeedBuff buff) => WorldSpareBuffs.Of(s_make, buff.PercentValue).Push(buff);
}
