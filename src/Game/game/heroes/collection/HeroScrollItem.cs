using Engine;
using Engine.UI;
using game.heroes.summon;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.heroes.collection;

/// <summary>
/// A scroll entry of the inventory's treasure list: each time it becomes active its use button is greyed and stops
/// taking presses while no scroll of its currency is held, and gets back the colour it had at creation otherwise; a
/// press on it opens the summon screen.
/// </summary>
public sealed class HeroScrollItem : InventoryTreasuresItems
{
    public UICurrency? currency;
    public Image? btnImage;
    public Color grayScaleColor = new(110, 110, 110);

    private Color _normalColor = Color.White;

    protected override void Awake()
    {
        base.Awake();
        if (btnImage is not null)
        {
            _normalColor = btnImage.color;
        }
    }

    protected override void OnEnable()
    {
        var held = currency is not null && (UserCurrency.Get(currency.currencyId.id)?.Value ?? 0) > 0;
        if (btnImage is not null)
        {
            btnImage.color = held ? _normalColor : grayScaleColor;
        }
        if (useBtn is not null)
        {
            useBtn.interactable = held;
        }
    }

    protected override void OnUse() => ScrollSummonView.Open();
}
