namespace game.lobby.view;

/// <summary>The scopes of the lobby's notifications through the game broker.</summary>
public static class LobbyScopes
{
    /// <summary>The lobby's screens read their data again.</summary>
    public const string Refresh = "lobby.refresh";
}
