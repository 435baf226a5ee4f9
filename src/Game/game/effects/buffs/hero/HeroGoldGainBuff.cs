using kolra.data;

namespace game.effects.buffs.hero;

/// <summary>Each activation pays the flat amount it was made with to the hero's side as kill gold is paid.</summary>
public sealed class HeroGoldGainBuff : HeroBuff
{
    private readonly ProtectedInt _goldAmount;

    public HeroGoldGainBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        _goldAmount = flatValue;
    }

    protected override void OnApply() => Owner.side?.EarnGold(_goldAmount);

    protected override void OnRemove()
    {
    }
}
