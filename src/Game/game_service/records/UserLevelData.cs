namespace game_service;

/// <summary>The account level and the experience gathered inside it, as the backend keeps them.</summary>
public sealed class UserLevelData : GameServiceResult
{
    public int level = 1;
    public int experience;
}
