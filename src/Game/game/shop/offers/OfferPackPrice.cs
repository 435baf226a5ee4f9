using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.shop.currencies;
using game.shop.store;
using game_service.records;
using kolra.ui.meta.iap;

namespace game.shop.offers;

/// <summary>
/// The price on a best offer pack's buy button: the store price of the pack's package, or, for a pack without one
/// (or whose package the catalogue does not sell), its currency price with the currency's icon.
/// </summary>
public sealed class OfferPackPrice : Component
{
    public UIIAPPackage uIIAPPackage = null!;
    public TextLabel currencyPrice = null!;
    public RectTransform currencyIcon = null!;

    /// <summary>The three price faces on the button; <paramref name="size"/> sets the type and icon size.</summary>
    public static OfferPackPrice Build(Button button, float size)
    {
        var price = button.SceneObject.AddComponent<OfferPackPrice>();
        price.uIIAPPackage = StorePriceFace.Build(button, size);
        price.currencyIcon = UiFactory.Element(button, "Currency").At(new Vector2(0.5f, 0.5f), new Vector2(-46, 0), new Vector2(size, size));
        price.currencyPrice = UiFactory.Label(button, string.Empty, size, Color.White, TextAnchor.MiddleLeft, "Price");
        price.currencyPrice.bold = true;
        price.currencyPrice.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(22, 0), new Vector2(100, 36));
        return price;
    }

    /// <summary>Shows the pack's store price, or its currency price when it is not sold through the store.</summary>
    public void Show(OfferShopData pack)
    {
        var storePaid = BestOfferConfirmPopup.StorePaid(pack) && StorePriceFace.Bind(uIIAPPackage, pack.packageID);
        uIIAPPackage.SceneObject.SetActive(storePaid);
        currencyPrice.SceneObject.SetActive(!storePaid);
        currencyIcon.SceneObject.SetActive(!storePaid);
        if (!storePaid)
        {
            currencyPrice.text = RewardTexts.Price(pack.price, pack.currency);
            PriceIcon.Show(currencyIcon, pack.currency, currencyIcon.sizeDelta.X);
        }
    }
}
