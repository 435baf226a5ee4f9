using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop.store;
using kolra.userdata.heroes;

namespace game.shop.cosmetics;

/// <summary>
/// An emoji shop entry drawn as a card: the emoji face above a buy button holding a gold, CGC and ZEK price view and
/// the store price view, which sells an emoji of rarity R, SR or SSR through its rarity's store product.
/// </summary>
public static class ShopEmojiItemsLook
{
    public static readonly Vector2 kSize = new(166, 176);

    private static readonly ShopEmojiIAPPrice[] s_storeProducts =
        [new(RarityLevel.R, "emoji_r"), new(RarityLevel.SR, "emoji_sr"), new(RarityLevel.SSR, "emoji_ssr")];

    public static ShopEmojiItems Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Emoji", look.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var button = back.SceneObject.AddComponent<Button>();
        button.targetGraphic = back;
        var item = back.SceneObject.AddComponent<ShopEmojiItems>();
        item.emojiTrans = UiFactory.Element(back, "Showroom").At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(156, 96)).SceneObject.Transform;
        var face = UiFactory.Image(back, "Price", look.Button, 12);
        face.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 44));
        foreach (var (currency, icon) in (ReadOnlySpan<(PriceCurrency, ItemType)>)[(PriceCurrency.IGC, ItemType.IGC), (PriceCurrency.eCGC, ItemType.ECGC), (PriceCurrency.eZEK, ItemType.EZEK)])
        {
            var (priceFace, iconHolder, text) = ShopFaces.CurrencyPrice(face, currency + " price");
            ItemIcon.Draw(iconHolder, icon, 28);
            var view = priceFace.AddComponent<ShopEmojiPrices>();
            view.notIAPPriceText = text;
            item.emojisPrices.Add(new EmojisPrice(currency, view));
        }
        var store = UiFactory.Element(face, "Store price");
        store.Fill();
        var storeView = store.SceneObject.AddComponent<ShopEmojiPrices>();
        storeView.uIIAPPackage = StorePriceFace.Build(store, 24);
        storeView.lsIAPPrice.AddRange(s_storeProducts);
        item.emojisPrices.Add(new EmojisPrice(PriceCurrency.IAP, storeView));
        button.Clicked += item.BuyEmoji;
        return item;
    }
}
