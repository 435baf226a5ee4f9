using Backend.Contract.Records;

namespace game_service.records;

/// <summary>The heroes offered for rent.</summary>
public sealed class ShopRendResult : GameServiceResult
{
    public List<RemoteHeroData> hero = [];
}
