namespace game.effects.buffs.hero;

/// <summary>Each activation makes the hero's last bullet a sure hit (no blind miss, no dodge); a rune buff does nothing under IgnorePassive.</summary>
public sealed class HeroCertainStrikeBuff : HeroBuff
{
    public HeroCertainStrikeBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue) => ApplyOnce = false;

    protected override void OnApply()
    {
        if (!PassiveSuppressed && Owner.LastBullet is { } bullet)
        {
            bullet.SureHit = true;
        }
    }

    protected override void OnRemove()
    {
    }
}
