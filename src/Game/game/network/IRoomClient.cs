/// <summary>
/// The realtime room a networked match plays in, as the battle uses it: room events to the other peers or to every peer,
/// handlers by event code, the master-client test and room objects (created on every peer with their data, destroyed
/// by network view id).
/// </summary>
public interface IRoomClient
{
    bool IsMasterClient { get; }

    bool IsConnectedAndReady { get; }

    /// <summary>Sends a room event to the other peers; contents are a bool, an int32, an array of objects, or none.</summary>
    void RaiseEvent(byte code, object? content);

    /// <summary>Sends a room event to every peer including the sender.</summary>
    void RaiseEventAll(byte code, object? content);

    void RegisterEventHandler(byte code, Action<object?> handler);

    void RemoveEventHandler(byte code);

    /// <summary>Creates a room object of the template on every peer; each peer's instantiation handler receives it.</summary>
    void Instantiate(string templateName, object[] data);

    /// <summary>The handler told of every arriving room object: whether this peer created it, and its data.</summary>
    void SetInstantiateHandler(Action<bool, object[]>? handler);

    /// <summary>Destroys the room object of the network view id on every peer; only the master client may.</summary>
    void Destroy(int viewId);

    /// <summary>The handler told of the network view id of every room object destroyed.</summary>
    void SetDestroyHandler(Action<int>? handler);
}
