namespace game.effects.buffs.hero;

/// <summary>
/// The hero's normal attacks add its percentage (in hundredths) of the target's missing hit points, against a boss at
/// most the cap: the flat value times (level + 1) / 2, rounded, set (not added) while the buff applies and kept after.
/// A second copy raises the level; an IgnorePassive effect suspends the rate.
/// </summary>
public sealed class HeroDamageOnLoseHealBuff : HeroStatBuff
{
    private float _capFactor;

    public HeroDamageOnLoseHealBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        IsUpgradable = true;
        OnLevelChanged();
    }

    public float CapFactor => _capFactor;

    private int Cap => (int)MathF.Round(_capFactor * FlatValue, MidpointRounding.ToEven);

    protected override bool FollowsPassive => true;

    protected override void OnLevelChanged()
    {
        _capFactor = (Level + 1) * 0.5f;
        if (IsApplied && Hero is { } hero)
        {
            hero.data.loseHealDamageFlat = Cap;
        }
    }

    protected override void Change(int flat, float percent, bool adding)
    {
        var hero = Owner;
        hero.data.loseHealDamage += percent * 0.01f;
        if (adding)
        {
            hero.data.loseHealDamageFlat = Cap;
        }
    }
}
