/*
 * Separates two kinds of currency; an unset value reads as Hard.
 */
namespace kolra;

public enum CurrencyType
{
    Hard = 0,
    Soft = 1,
}
