namespace Engine.Platform;

/// <summary>
/// A request to the cloud backend that did not succeed; <see cref="ErrorCode"/> is the service's error code when its
/// answer carried one, else 0 (every transport failure among them).
/// </summary>
public sealed class CloudBackendException(string message, int errorCode = 0) : Exception(message)
{
    public int ErrorCode { get; } = errorCode;
}
