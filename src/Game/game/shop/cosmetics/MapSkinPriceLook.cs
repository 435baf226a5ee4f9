using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop.store;

namespace game.shop.cosmetics;

/// <summary>The map skin price widget drawn on a buy button: a gold, CGC and ZEK price face and the store price face, one shown at a time.</summary>
public static class MapSkinPriceLook
{
    /// <summary>The store product that sells a map skin.</summary>
    public const string kProduct = "map_skin_pack";

    public static readonly Vector2 kSize = new(180, 48);

    public static MapSkinPrice Build(Component parent, Vector2 bottom)
    {
        var look = UiLook.Default;
        var button = UiFactory.Button(parent, "Buy", string.Empty, look.Button, look);
        var face = button.GetComponent<RectTransform>()!;
        face.At(new Vector2(0.5f, 0), bottom, kSize);
        var price = button.SceneObject.AddComponent<MapSkinPrice>();
        (price.igcPriceObj, var gold, price.igcPriceText) = ShopFaces.CurrencyPrice(face, "Gold price");
        ItemIcon.Draw(gold, ItemType.IGC, 28);
        (price.cgcPriceObj, var cgc, price.cgcPriceText) = ShopFaces.CurrencyPrice(face, "CGC price");
        ItemIcon.Draw(cgc, ItemType.ECGC, 28);
        (price.zekPriceObj, var zek, price.zekPriceText) = ShopFaces.CurrencyPrice(face, "ZEK price");
        ItemIcon.Draw(zek, ItemType.EZEK, 28);
        var store = UiFactory.Element(face, "Store price");
        store.Fill();
        price.iapPriceObj = store.SceneObject;
        price.uIIAPPackage = StorePriceFace.Build(store, 24);
        button.Clicked += price.BuyMapSkin;
        return price;
    }
}
