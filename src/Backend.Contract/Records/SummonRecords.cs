namespace Backend.Contract.Records;

public sealed class SummonInfoResult : GameServiceResult
{
    public SummonInfo? data;
}

/// <summary>The player's summon counters, each against its milestone, and the milestone rewards.</summary>
public sealed class SummonInfo
{
    public int commonCount;
    public int epicCount;
    public int legendaryCount;
    public int maxRewardCommon;
    public int maxRewardEpic;
    public int maxRewardLegendary;
    public List<SummonRewardInfo> rewards = [];
}

/// <summary>The milestone reward of one scroll kind, named by the decimal text of its item type.</summary>
public sealed class SummonRewardInfo
{
    public string code = string.Empty;
    public List<SummonRewards> reward = [];
}

/// <summary>One item of a milestone reward: an amount, an id, or for a hero its record as JSON text.</summary>
public sealed class SummonRewards
{
    public int itemId;
    public string data = string.Empty;
}

/// <summary>The answer of a summon as the backend writes it: the counters after it and the cards summoned.</summary>
public sealed class SummonCardsResult : GameServiceResult
{
    public SummonInfo? data;
    public List<HeroCardRecord> dataHero = [];
}
