using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events.luckyspin;
using game.shop;
using game.shop.currencies;
using kolra.data.definitions;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.liveops.events;

/// <summary>
/// Draws the event page's wheel section: the player's event tokens and spin tickets, and the event's lucky wheel with
/// its spin buttons, spin points bar and prize list, whose spin covers the page's banner with the tab's cover.
/// </summary>
public static class EventWheelSectionLook
{
    public const float kWheelDiameter = 460;

    public static UISpinOnline Build(RectTransform section, EventTab tab)
    {
        var look = UiLook.Default;
        var panel = UiFactory.Image(section, "Wheel panel", look.Panel, look.Radius);
        panel.RectTransform.Fill();
        Balance(panel, "Tokens", ItemType.TokenEvent, EventToken.CurrencyName, new Vector2(24, -20), look);
        Balance(panel, "Tickets", ItemType.LuckySpinTicket, LuckySpinTicket.CurrencyName, new Vector2(260, -20), look);
        var holder = UiFactory.Element(panel, "Wheel").At(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(680, kWheelDiameter + LuckySpinWheelLook.kBelowWheel));
        return LuckySpinWheelLook.Build(holder, kWheelDiameter, tab);
    }

    /// <summary>A balance of one of the wheel's currencies: its icon and the amount, redrawn as it changes.</summary>
    private static void Balance(Image panel, string name, ItemType kind, string currency, Vector2 at, UiLook look)
    {
        var row = UiFactory.Element(panel, name).At(new Vector2(0, 1), at, new Vector2(220, 56));
        row.SceneObject.SetActive(false);
        var icon = UiFactory.Element(row, "Icon").At(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(48, 48));
        ItemIcon.Draw(icon, kind, 48);
        var balance = row.SceneObject.AddComponent<UICurrency>();
        balance.valueText = UiFactory.Label(row, string.Empty, 34, look.Text, TextAnchor.MiddleLeft, "Value");
        balance.valueText.bold = true;
        balance.valueText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(160, 48));
        balance.currencyId = new CurrencyId(GameDefinitionAsset.Ins?.FindCurrencyByName(currency)?.id ?? -1);
        row.SceneObject.SetActive(true);
    }
}
