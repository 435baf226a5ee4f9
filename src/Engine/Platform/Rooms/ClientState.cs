namespace Engine.Platform;

/// <summary>Where the room client stands with the service.</summary>
public enum ClientState
{
    Disconnected,
    ConnectingToMaster,
    Authenticating,
    ConnectedToMaster,
    Joining,
    Joined,
    Leaving,
    Disconnecting,
}
