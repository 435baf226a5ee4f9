namespace Backend.Contract.Records;

public sealed class DailyIGCRewardResult : GameServiceResult
{
    public DailyIGCRewardData? data;
}

/// <summary>The day's gold reward.</summary>
public sealed class DailyIGCRewardData
{
    public DateTime dateCreate;
    public DateTime dateClaim;
    public int igc;

    /// <summary>Claim status as the server sends it.</summary>
    public int status;
    public string userID = string.Empty;
}
