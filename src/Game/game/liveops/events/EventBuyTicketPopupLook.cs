/*
 * Registers a builder for the ticket popup and, when the popup database runs it, creates the
 * widgets and wires them to an EventBuyTicketPopup on the root. EventBuyTicketPopup.Show calls
 * RegisterOnce before it queues the popup, so the name is known by then. The buttons call straight
 * into the popup, which owns the purchase; the builder keeps no reference to what it made.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using game.shop.store;

namespace game.liveops.events;

/// <summary>
/// Builds the ticket popup: a title, the drawn spin ticket with the package's name, the buy button showing the store
/// price of the spin ticket package, a button for buying in the store outside the game, and a close button.
/// </summary>
public static class EventBuyTicketPopupLook
{
    public static readonly Vector2 kSize = new(460, 420);

    private static readonly Color s_ticket = new(236, 176, 60);

    public static void RegisterOnce()
    {
        // Show calls this each time, so the check keeps the name from being registered again.
        if (!PopupDatabase.Contains(EventBuyTicketPopup.kPopupName))
        {
            PopupDatabase.Register(EventBuyTicketPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, kSize, look);
        var popup = root.AddComponent<EventBuyTicketPopup>();
        var ribbon = UiFactory.Image(panel, "Title", s_ticket, 16);
        ribbon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(kSize.X - 90, 56));
        var title = UiFactory.Label(ribbon, "SPIN TICKETS", 30, Color.White);
        title.bold = true;
        title.RectTransform.Fill();
        var close = UiFactory.Button(panel, "Close", "X", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -14), new Vector2(48, 48));
        close.Clicked += popup.Hide;

        var icon = UiFactory.Element(panel, "Ticket").At(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(120, 120));
        ItemIcon.Draw(icon, ItemType.LuckySpinTicket, 120);
        UiFactory.Label(panel, "Five lucky spin tickets", 26, look.Text, name: "Contents").RectTransform
            .At(new Vector2(0.5f, 1), new Vector2(0, -262), new Vector2(kSize.X - 40, 40));

        var buy = UiFactory.Button(panel, "Buy", string.Empty, look.Button, look);
        // The two buttons are 180 wide and placed 200 apart, at -100 and 100, which leaves 20
        // between them; a wider button needs both positions moved.
        buy.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-100, 30), new Vector2(180, 72));
        buy.Clicked += popup.BuyItem;
        // The same widget shows the price and is what BuyItem passes to the store, so the popup
        // needs it before the first click.
        popup.uIIAPPackage = StorePriceFace.Build(buy.GetComponent<RectTransform>()!, 28);
        StorePriceFace.Bind(popup.uIIAPPackage, EventShopLook.kSpinTicketsProduct);
        var web = UiFactory.Button(panel, "Buy on web", "In the store", look.SecondaryButton, look);
        web.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(100, 30), new Vector2(180, 72));
        web.Clicked += popup.BuyOnWeb;
    }
}
