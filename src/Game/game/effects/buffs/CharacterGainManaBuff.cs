namespace game.effects.buffs;

/// <summary>Each activation gives the buff's source hero the flat amount it was made with (16-bit), up to its maximum mana.</summary>
public sealed class CharacterGainManaBuff : CharacterBuff
{
    private readonly short _manaAmount;

    public CharacterGainManaBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        _manaAmount = (short)Math.Clamp(flatValue, short.MinValue, short.MaxValue);
    }

    protected override void OnApply() => sourceHero?.AddMana(_manaAmount);

    protected override void OnRemove()
    {
    }
}
