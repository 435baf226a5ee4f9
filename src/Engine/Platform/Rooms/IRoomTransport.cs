namespace Engine.Platform;

/// <summary>
/// The connection under the room client: one server, reliable ordered messages and unreliable sequenced ones.
/// Its events may arrive on any thread; a message that travels with a disconnection arrives before it.
/// </summary>
public interface IRoomTransport : IDisposable
{
    event Action? Connected;

    event Action<DisconnectCause>? Disconnected;

    event Action<byte[]>? Received;

    /// <summary>
    /// Starts connecting; false when the attempt could not start. Connecting while connected moves to the new server:
    /// the old connection ends without an event.
    /// </summary>
    bool Connect(string host, int port, string key);

    void Disconnect();

    void Send(ReadOnlySpan<byte> message, bool reliable);

    /// <summary>The longest unreliable message that travels in one packet now; 0 while not connected.</summary>
    int MaxUnreliableBytes { get; }
}
