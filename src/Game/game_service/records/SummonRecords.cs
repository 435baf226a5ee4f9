using Backend.Contract.Records;

namespace game_service.records;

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
