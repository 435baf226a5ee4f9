namespace game.effects.buffs.mob;

/// <summary>Each activation burns the flat amount it was made with from the mana of the hero that last hit the mob.</summary>
public sealed class MobBurnManaBuff : MobBuff
{
    private readonly short _burnAmount;

    public MobBurnManaBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        _burnAmount = (short)Math.Clamp(flatValue, short.MinValue, short.MaxValue);
    }

    protected override void OnApply() => Owner.LastHitHero?.BurnMana(_burnAmount, 0, 0);

    protected override void OnRemove()
    {
    }
}
