namespace game.network.client;

/// <summary>The holder of one lobby join. The second slot is the callers' own; the client never runs it.</summary>
public sealed class JoinLobbyResult
{
    public Action OnJoinedLobby { get; private set; } = NetworkCallbacks.None;

    public Action OnSecondCallback { get; private set; } = NetworkCallbacks.None;

    public JoinLobbyResult SetJoinedLobby(Action? callback)
    {
        OnJoinedLobby = callback ?? NetworkCallbacks.None;
        return this;
    }

    public JoinLobbyResult SetSecondCallback(Action? callback)
    {
        OnSecondCallback = callback ?? NetworkCallbacks.None;
        return this;
    }
}
