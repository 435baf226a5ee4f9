using System.Globalization;
using Engine;
using kolra.userdata.currencies;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>An amount of a currency that a grant gave, with the player's currency record.</summary>
public sealed class CurrencyIconItemData : IconItemData
{
    public const string kTextFormat = "{0} +{1}";

    public CurrencyIconItemData(Currency currency, int amount)
        : this(currency.Icon, currency, amount)
    {
    }

    /// <summary>Shows the given icon in place of the currency's.</summary>
    public CurrencyIconItemData(Texture? icon, Currency currency, int amount)
        : base(currency.Name, icon, amount)
    {
        this.currency = currency;
        kind = IconItemKind.Currency;
    }

    public Currency currency { get; set; }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, kTextFormat, currency.Name, amount);
}
