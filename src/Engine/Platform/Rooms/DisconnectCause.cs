namespace Engine.Platform;

/// <summary>Why the room client lost or gave up its connection.</summary>
public enum DisconnectCause
{
    None,
    DisconnectByClient,
    DisconnectByServer,
    Timeout,
    ConnectionRefused,
    NetworkError,

    /// <summary>The service did not take the player's identity token.</summary>
    InvalidAuthentication,

    /// <summary>The service holds as many connections as it takes.</summary>
    ServerFull,
}
