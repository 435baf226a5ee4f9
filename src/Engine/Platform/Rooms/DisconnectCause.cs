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
}
