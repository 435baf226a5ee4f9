using Engine;
using Engine.UI;
using kolra.shop;
using kolra.userdata.currencies;
using kolra.util;

namespace kolra.ui.meta.shop;

/// <summary>
/// A price in one currency: its value in the pay colour, or in <see cref="cantPayColor"/> while the player's balance
/// falls short, with the currency's icon; a price of 0 shows the zero-price label without icon. A price in a currency
/// the player does not have shows nothing new.
/// </summary>
public class UIPrice : Component
{
    public const string kZeroPriceTerm = "Price/Free";
    public const string kZeroPriceText = "Free";

    public CurrencyId currencyId = new(-1);
    public Image? icon;
    public TextLabel? priceText;
    public Color color = Color.White;
    public Color cantPayColor = Color.Red;

    /// <summary>The most leading digits the value keeps before it is abbreviated.</summary>
    public int digit = 6;

    /// <summary>Decimals of an abbreviated value; they apply from 1000 up.</summary>
    public int precision;

    private LocalizedText? _localized;
    private bool _localizedLooked;

    public PriceConfig? PriceConfig { get; private set; }

    public Currency? Currency => UserCurrency.Get(currencyId.id);

    /// <summary>The player's balance of the currency covers the price.</summary>
    public bool UserCanPay => PriceConfig is { } price && Currency is { } currency && currency.Value >= price.value;

    private LocalizedText? Localized
    {
        get
        {
            if (!_localizedLooked)
            {
                _localized = priceText?.GetComponent<LocalizedText>();
                _localizedLooked = true;
            }
            return _localized;
        }
    }

    public void SetPrice(PriceConfig price)
    {
        PriceConfig = price;
        currencyId = new CurrencyId(price.currencyId);
        if (icon is not null && Currency is { } currency)
        {
            icon.sprite = Sprite.Of(currency.Icon);
        }
        UpdateUI();
    }

    /// <summary>Sets the value of the price shown, a new price in the widget's currency when none is shown yet.</summary>
    public void SetPriceValue(long value)
    {
        PriceConfig ??= new PriceConfig { currencyId = currencyId.id };
        PriceConfig.value = value;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (PriceConfig is not { } price || Currency is null)
        {
            return;
        }
        if (priceText is not null)
        {
            priceText.color = UserCanPay ? color : cantPayColor;
            if (price.value != 0)
            {
                if (Localized is { } localized)
                {
                    localized.Enabled = false;
                }
                priceText.text = NumberFormatter.FormatLong(price.value, digit, precision);
            }
            else if (Localized is { } localized)
            {
                localized.Enabled = true;
                localized.term = kZeroPriceTerm;
            }
            else
            {
                priceText.text = kZeroPriceText;
            }
        }
        icon?.SceneObject.SetActive(price.value != 0);
    }
}
