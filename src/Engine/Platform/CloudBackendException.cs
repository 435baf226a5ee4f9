namespace Engine.Platform;

/// <summary>A request to the cloud backend that did not succeed.</summary>
public sealed class CloudBackendException(string message) : Exception(message);
