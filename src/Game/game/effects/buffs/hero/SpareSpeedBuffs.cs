namespace game.effects.buffs.hero;

/// <summary>
/// The attack speed buffs a hero's boosts took off again, kept by the boosting behaviour for its next boosts: a spare of
/// another strength than asked is let go of, and a buff goes back only once no hero holds it.
/// </summary>
public sealed class SpareSpeedBuffs
{
    private readonly Stack<HeroAttackSpeedBuff> _spares = new(kRoom);

    private const int kRoom = 4;

    /// <summary>A spare of that percentage, or else a new buff of it.</summary>
    public HeroAttackSpeedBuff Take(float percent)
    {
        while (_spares.TryPop(out var spare))
        {
            if (spare.PercentValue == percent)
            {
                return spare;
            }
        }
        return new HeroAttackSpeedBuff(0, percent);
    }

    public void Return(HeroAttackSpeedBuff buff) => _spares.Push(buff);
}
