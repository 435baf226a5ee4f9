namespace game.lobby.cheats;

/// <summary>The online search rule the developer's search radio chooses.</summary>
public enum CheatSearchingRule
{
    FollowRule = 0,
    NoRule = 1,
    Profile = 2,
    Offline = 3,
}
