namespace kolra.userdata.stats;

/// <summary>How a currency's balance is held: a plain number or a big number.</summary>
public enum NumericType
{
    Number = 0,
    BigNumber = 1,
}
