namespace kolra.userdata.currencies;

/// <summary>An exchange rate: <see cref="srcValue"/> units of the source currency stand for <see cref="destValue"/> units of the destination.</summary>
public class CurrencyExchange
{
    public int srcCurrency;
    public int destCurrency;
    public int srcValue;
    public int destValue;
}
