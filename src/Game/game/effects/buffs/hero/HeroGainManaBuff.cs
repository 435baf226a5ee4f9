namespace game.effects.buffs.hero;

/// <summary>
/// Each activation gives the hero the flat amount it was made with (grown values do not apply), up to the hero's maximum
/// mana; a rune buff gives nothing while the hero carries an IgnorePassive effect.
/// </summary>
public sealed class HeroGainManaBuff : HeroBuff
{
    private readonly int _manaAmount;

    public HeroGainManaBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        _manaAmount = flatValue;
    }

    protected override void OnApply()
    {
        if (!PassiveSuppressed)
        {
            Owner.AddMana(_manaAmount);
        }
    }

    protected override void OnRemove()
    {
    }
}
