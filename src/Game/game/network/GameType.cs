namespace game.network;

/// <summary>The play mode a find-opponent phase reports to the backend with a match.</summary>
public enum GameType
{
    TUTORIAL = 0,
    PVP = 1,
    COOP = 2,
    CHALLENGE = 3,
    TOURNAMENT = 4,
}
