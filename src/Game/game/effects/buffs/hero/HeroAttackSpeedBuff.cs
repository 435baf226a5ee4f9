namespace game.effects.buffs.hero;

/// <summary>Raises the hero's attack-speed percentage and refreshes its attack speed.</summary>
public sealed class HeroAttackSpeedBuff : HeroStatBuff
{
    public HeroAttackSpeedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(int flat, float percent, bool adding) => Owner.ChangeAttackSpeed(percent: percent);
}
