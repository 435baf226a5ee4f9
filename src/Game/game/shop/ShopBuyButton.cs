using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop.currencies;
using game.shop.store;
using kolra.ui.meta.iap;

namespace game.shop;

/// <summary>
/// The price button of a purchasable item: the currency face (the currency's icon and the amount, white while the
/// player can afford it and red otherwise) or, for a price with a store product, the store face showing the player's
/// package of that product. A click hands the item back to the owner's callbacks; the button checks nothing itself.
/// While enabled it recolours on <see cref="ShopMessages.ShopCurrencyChanged"/>.
/// </summary>
public sealed class ShopBuyButton : Component
{
    public static readonly Vector2 kSize = new(190, 48);

    public SceneObject currencyObj = null!;
    public SceneObject iapObj = null!;
    public Button buyButton = null!;
    public TextLabel currencyValueText = null!;
    public RectTransform currencyIcon = null!;
    public UIIAPPackage uIIAPPackage = null!;

    /// <summary>Called with the item key, the currency code and the price on a click; set by the owner.</summary>
    public Action<string, int, int>? BuyByCurrency;

    /// <summary>Called with the package view on a click; set by the owner.</summary>
    public Action<UIIAPPackage>? BuyByIAP;

    public string itemKey = string.Empty;
    public int currencyType;
    public int price;

    private PriceRecolouring? _recolouring;

    public static ShopBuyButton Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Buy button", look.Button, 12);
        back.RectTransform.At(anchor, position, kSize);
        var button = back.SceneObject.AddComponent<ShopBuyButton>();
        button.buyButton = back.SceneObject.AddComponent<Button>();
        button.buyButton.targetGraphic = back;
        (button.currencyObj, button.currencyIcon, button.currencyValueText) = ShopFaces.CurrencyPrice(back, "Currency price");
        var store = UiFactory.Element(back, "Store price");
        store.Fill();
        button.iapObj = store.SceneObject;
        button.uIIAPPackage = StorePriceFace.Build(store, 24);
        button.buyButton.Clicked += button.OnBuyClicked;
        return button;
    }

    /// <summary>Binds the button to one item: the currency face, or the store face when a product is given.</summary>
    public void Setup(string key, int currency, int amount, string? packageId)
    {
        itemKey = key;
        currencyType = currency;
        price = amount;
        var store = !string.IsNullOrEmpty(packageId);
        currencyObj.SetActive(!store);
        iapObj.SetActive(store);
        PriceIcon.Show(currencyIcon, currency, 28);
        if (store)
        {
            StorePriceFace.Bind(uIIAPPackage, packageId!);
        }
        currencyValueText.text = amount.ToString(CultureInfo.InvariantCulture);
        UpdateEnoughCurrency();
    }

    /// <summary>White while the player holds the price in its currency, red otherwise.</summary>
    public void UpdateEnoughCurrency() => currencyValueText.color = PriceIcon.Colour((PriceCurrency)currencyType, price);

    public void OnBuyClicked()
    {
        BuyByCurrency?.Invoke(itemKey, currencyType, price);
        BuyByIAP?.Invoke(uIIAPPackage);
    }

    protected override void OnEnable()
    {
        (_recolouring ??= new PriceRecolouring(UpdateEnoughCurrency)).Enable();
    }

    protected override void OnDisable()
    {
        _recolouring?.Disable();
    }
}
