namespace game.effects.buffs.hero;

/// <summary>The hero's skills may strike critically while the buff is in force; an IgnorePassive effect suspends it.</summary>
public sealed class HeroCriticalAbilityBuff : HeroStatBuff
{
    public HeroCriticalAbilityBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override bool FollowsPassive => true;

    protected override void Change(int flat, float percent, bool adding) => Owner.data.skillsCanCrit = adding;
}
