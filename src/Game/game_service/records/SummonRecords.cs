using Backend.Contract.Records;

namespace game_service.records;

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
    public string code = GameService.DefaultText;
    public List<SummonRewards> reward = [];
}

/// <summary>One item of a milestone reward: an amount, an id, or for a hero its record as JSON text.</summary>
public sealed class SummonRewards
{
    public int itemId;
    public string data = GameService.DefaultText;
}

/// <summary>The answer of a summon: the counters after it and the cards summoned.</summary>
public sealed class SummonHeroes : GameServiceResult
{
    public SummonInfo? data;
    public List<RemoteHeroData>? dataHero;
}

/// <summary>The answer of a milestone claim: the cards it gave, when it gave any.</summary>
public sealed class SummonRewardResult : GameServiceResult
{
    public List<RemoteHeroData>? data;
}
