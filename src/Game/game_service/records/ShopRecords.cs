using Backend.Contract.Records;

namespace game_service.records;

/// <summary>The hero card offered for a rarity.</summary>
public sealed class OfferResult : GameServiceResult
{
    public RemoteHeroData? hero;
}
