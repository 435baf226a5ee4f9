namespace game.effects.buffs.mob;

/// <summary>
/// Each activation adds the flat amount it was made with straight to the mob's 16-bit mana: no cap at the maximum
/// mana, no remote call and no skill check, but never past the largest 16-bit value.
/// </summary>
public sealed class MobGainManaBuff : MobBuff
{
    private readonly short _manaAmount;

    public MobGainManaBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        _manaAmount = (short)Math.Clamp(flatValue, short.MinValue, short.MaxValue);
    }

    protected override void OnApply()
    {
        var mob = Owner;
        mob.data.mana = (short)Math.Clamp(mob.data.mana + _manaAmount, short.MinValue, short.MaxValue);
        mob.hudHeal?.SetMana(mob.data.mana);
    }

    protected override void OnRemove()
    {
    }
}
