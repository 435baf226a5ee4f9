namespace Engine.Platform;

public enum WebRequestResult
{
    /// <summary>Not sent yet, or still on its way.</summary>
    InProgress,

    /// <summary>The server answered with a success status.</summary>
    Success,

    /// <summary>No answer came: the connection failed or the time-out ran out.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,
}
