/*
 * Sorts currency definitions into hard and soft, Hard being the default.
 */
namespace kolra.userdata.currencies;

public enum CurrencyType
{
    Hard = 0,
    Soft = 1,
}
