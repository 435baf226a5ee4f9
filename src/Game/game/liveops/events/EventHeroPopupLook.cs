using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.popup;
using game.shop.offers;
using game.shop.store;
using kolra.userdata.heroes;

namespace game.liveops.events;

/// <summary>
/// Builds the event hero popup: a title ribbon, two panels (the hero card shown, a second card panel hidden), the
/// place of the hero's emoji at the card's corner, the normal price struck through above the buy button with the sale
/// price, a close button, and the layout's price entries of the rarities the flash sale offers.
/// </summary>
public static class EventHeroPopupLook
{
    public static readonly Vector2 kSize = OfferHeroLook.kSize;

    /// <summary>The layout's price entries: each rarity's sale product and the product shown as its normal price.</summary>
    public static readonly IReadOnlyList<OfferHeroDetail> kEvents =
    [
        new(RarityLevel.SR, "hero_flash_sr", "hero_offer_sr"),
        new(RarityLevel.SSR, "hero_flash_ssr", "hero_offer_ssr"),
    ];

    private static readonly Color s_ribbon = new(196, 90, 40);

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(EventHeroPopup.kPopupName))
        {
            PopupDatabase.Register(EventHeroPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, kSize, look);
        var popup = root.AddComponent<EventHeroPopup>();
        popup.lsEvents.AddRange(kEvents);
        var ribbon = UiFactory.Image(panel, "Title", s_ribbon, 16);
        ribbon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(kSize.X - 90, 56));
        var title = UiFactory.Label(ribbon, "EVENT HERO", 30, Color.White);
        title.bold = true;
        title.RectTransform.Fill();
        foreach (var name in new[] { "Card panel", "Second card panel" })
        {
            var holder = UiFactory.Element(panel, name).At(new Vector2(0.5f, 1), Vector2.Zero, kSize);
            var card = HeroCardPopupLook.Build(holder, new Vector2((kSize.X - HeroCardPopupLook.kSize.X) / 2, -84));
            var eventPanel = holder.SceneObject.AddComponent<EventPanel>();
            (eventPanel.panel, eventPanel.cardPopupManager) = (holder.SceneObject, card);
            popup.lsPanels.Add(eventPanel);
        }
        popup.emojiTrans = UiFactory.Element(panel, "Emoji").At(new Vector2(1, 1), new Vector2(-70, -130), new Vector2(72, 72)).Transform;
        var close = UiFactory.Button(panel, "Close", "X", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -14), new Vector2(48, 48));
        close.Clicked += popup.Hide;
        popup.closeBtn = close.SceneObject;
        popup.normalPrice = OfferHeroLook.NormalPrice(panel, look);
        var buy = UiFactory.Button(panel, "Buy", string.Empty, s_ribbon, look);
        buy.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 72));
        buy.Clicked += popup.BuyHero;
        popup.salePrice = StorePriceFace.Build(buy.GetComponent<RectTransform>()!, 30);
        popup.iapBtn = buy.SceneObject;
    }
}
