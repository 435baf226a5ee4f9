namespace game_service;

/// <summary>The heroes offered for rent.</summary>
public sealed class ShopRendResult : GameServiceResult
{
    public List<RemoteHeroData> hero = [];
}
