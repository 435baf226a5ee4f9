namespace Backend.Contract.Records;

/// <summary>The daily-login calendar: its rewards, the days already claimed and the player's current login day.</summary>
public sealed class DailyLoginResult : GameServiceResult
{
    public List<DailyLoginReward> dataConfig = [];

    /// <summary>The claimed days, each as the decimal text of its day number.</summary>
    public List<string> activeDays = [];
    public int day;
}

public sealed class DailyLoginReward
{
    public DailyRewardItems? itemGift;
    public string rarity = string.Empty;

    /// <summary>Gold given instead of the item when the player already owns it.</summary>
    public int igcConversion;
    public int day;
}

/// <summary>A reward item: <c>itemId</c> 0 gold, 1 energy, 2 a hero (its record as JSON in <c>data</c>), 3 an emoji (its id).</summary>
public sealed class DailyRewardItems
{
    public int itemId;
    public string data = string.Empty;
}
