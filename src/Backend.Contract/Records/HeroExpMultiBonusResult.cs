namespace Backend.Contract.Records;

public sealed class HeroExpMultiBonusResult : GameServiceResult
{
    public HeroExpMultiBonusData? data;
}

/// <summary>The period in which hero experience is multiplied.</summary>
public sealed class HeroExpMultiBonusData
{
    public string fromDate = string.Empty;
    public string toDate = string.Empty;
}
