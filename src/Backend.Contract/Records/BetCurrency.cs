namespace Backend.Contract.Records;

/// <summary>The currency of a stake; carried as its integer value in room properties.</summary>
public enum BetCurrency
{
    NONE = -1,
    IGC = 0,
    eCGC = 1,
}
