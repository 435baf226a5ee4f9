using game.effects.bullets;

namespace game.effects.buffs.hero;

/// <summary>
/// Each activation gives the hero's last bullet a charm mark of the buff's duration for the rest of its flight; a rune
/// buff does nothing under IgnorePassive.
/// </summary>
public sealed class HeroMarkCharmedBuff : HeroBuff
{
    public HeroMarkCharmedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue) => ApplyOnce = false;

    protected override void OnApply()
    {
        if (PassiveSuppressed || Owner.LastBullet is not { } bullet)
        {
            return;
        }
        BuffEffectComponents.AddUntilFinished<CharmedMarkBullet>(bullet).duration = Duration;
    }

    protected override void OnRemove()
    {
    }
}
