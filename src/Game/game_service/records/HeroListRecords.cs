using Backend.Contract.Records;

namespace game_service.records;

/// <summary>One page of the player's hero cards.</summary>
public sealed class GetHeroResult : GameServiceResult
{
    public GetHeroData? data;
}

public sealed class GetHeroData
{
    public List<RemoteHeroData> docs = [];

    /// <summary>All the player's cards.</summary>
    public int totalDocs;
    public int totalPages;

    /// <summary>The page served.</summary>
    public int pageCounter;
}
