namespace game.playerdata;

/// <summary>How the lobby's play button starts a match.</summary>
public enum PlayType
{
    PlayAlone = 0,
    PlayWithFriend = 1,
}
