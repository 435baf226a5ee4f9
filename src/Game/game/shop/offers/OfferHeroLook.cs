using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.popup;
using game.shop.store;
using kolra.ui.meta.iap;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>
/// Builds a hero offer popup in its own look: a title ribbon in the variant's colour, the hero card, the normal price
/// struck through beside the buy button with the sale price, a close button, and the layout's price entries of the
/// four rarities C to SSR.
/// </summary>
public static class OfferHeroLook
{
    public static readonly Vector2 kSize = new(420, HeroCardPopupLook.kSize.Y + 250);

    /// <summary>The layout's price entries: each rarity's sale product and the product shown as its normal price.</summary>
    public static readonly IReadOnlyList<OfferHeroDetail> kOffers =
    [
        new(RarityLevel.C, "hero_offer_c_sale", "hero_offer_c"),
        new(RarityLevel.R, "hero_offer_r_sale", "hero_offer_r"),
        new(RarityLevel.SR, "hero_offer_sr_sale", "hero_offer_sr"),
        new(RarityLevel.SSR, "hero_offer_ssr_sale", "hero_offer_ssr"),
    ];

    /// <summary>Registers the popup under the name once, built by <see cref="Build{T}"/>.</summary>
    public static void RegisterOnce<T>(string popupName, string title, Color colour) where T : OfferHeroPopupBase, new()
    {
        if (!PopupDatabase.Contains(popupName))
        {
            PopupDatabase.Register(popupName, root => Build<T>(root, title, colour));
        }
    }

    private static void Build<T>(SceneObject root, string title, Color colour) where T : OfferHeroPopupBase, new()
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, kSize, look);
        var popup = root.AddComponent<T>();
        popup.lsOffer.AddRange(kOffers);
        var ribbon = UiFactory.Image(panel, "Title", colour, 16);
        ribbon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(kSize.X - 90, 56));
        var titleText = UiFactory.Label(ribbon, title, 30, Color.White);
        titleText.bold = true;
        titleText.RectTransform.Fill();
        popup.heroCard = HeroCardPopupLook.Build(panel, new Vector2((kSize.X - HeroCardPopupLook.kSize.X) / 2, -84));
        var close = UiFactory.Button(panel, "Close", "X", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -14), new Vector2(48, 48));
        close.Clicked += popup.Hide;
        popup.closeBtn = close.SceneObject;
        popup.normalPrice = NormalPrice(panel, look);
        var buy = UiFactory.Button(panel, "Buy", string.Empty, colour, look);
        buy.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 72));
        buy.Clicked += popup.BuyHero;
        popup.salePrice = StorePriceFace.Build(buy.GetComponent<RectTransform>()!, 30);
        popup.iapBtn = buy.SceneObject;
    }

    /// <summary>The normal price above the buy button, a line across it.</summary>
    public static UIIAPPackage NormalPrice(Component panel, UiLook look)
    {
        var holder = UiFactory.Element(panel, "Normal price").At(new Vector2(0.5f, 0), new Vector2(0, 106), new Vector2(160, 40));
        var view = StorePriceFace.Build(holder, 26);
        view.priceText!.color = look.Text;
        view.priceText.bold = false;
        var strike = UiFactory.Image(holder, "Struck through", new Color(230, 70, 70));
        strike.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 3));
        strike.raycastTarget = false;
        return view;
    }
}
