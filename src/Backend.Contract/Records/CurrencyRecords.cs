namespace Backend.Contract.Records;

/// <summary>The player's balances after an emoji purchase.</summary>
public sealed class CurrencyAfterBuyEmoji
{
    public int zek;
    public int cgc;
    public int igc;
}

/// <summary>The player's balances after a skin purchase.</summary>
public sealed class CurrencyInfo
{
    public int zek;
    public int igc;
    public int cgc;
}
