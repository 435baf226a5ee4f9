using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.userdata.currencies;

namespace kolra.shop;

/// <summary>A price: an amount of one currency.</summary>
public sealed class PriceConfig
{
    public const string kFormat = "{0} {1}";

    public int currencyId = -1;
    public long value = 10;

    [JsonIgnore]
    private CurrencyDefinition? _currency;

    /// <summary>The currency's definition, looked up again whenever the one kept is missing or of another id.</summary>
    [JsonIgnore]
    public CurrencyDefinition? Currency =>
        _currency is not null && _currency.id == currencyId ? _currency : _currency = GameDefinitionAsset.Ins?.FindCurrency(currencyId);

    [JsonIgnore]
    public string CurrencyName => Currency?.name ?? BaseData.kDefaultText;

    /// <summary>
    /// The price in the same currency with its value times the factor, both in single precision, rounded to the
    /// nearest integer with halves to the even one: 7 × 0.5 costs 4.
    /// </summary>
    public static PriceConfig operator *(PriceConfig price, float factor) =>
        new() { currencyId = price.currencyId, value = (long)MathF.Round((float)price.value * factor, MidpointRounding.ToEven) };

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, kFormat, value, CurrencyName);
}
