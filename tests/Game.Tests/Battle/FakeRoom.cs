namespace Game.Tests.Battle;

/// <summary>A one-peer room: events raised to everyone come straight back to this peer, and room objects arrive at once.</summary>
public sealed class FakeRoom : IRoomClient
{
    private readonly Dictionary<byte, Action<object?>> _handlers = new();
    private Action<bool, object[]>? _instantiated;
    private Action<int>? _destroyed;

    public bool IsMasterClient { get; set; } = true;

    public bool IsConnectedAndReady => true;

    /// <summary>Events sent to the other peers, in order.</summary>
    public List<(byte Code, object? Content)> Sent { get; } = new();

    /// <summary>When set, events to everyone wait here until <see cref="Deliver"/> instead of coming back at once.</summary>
    public bool HoldEvents { get; set; }

    public List<(byte Code, object? Content)> Held { get; } = new();

    public void RaiseEvent(byte code, object? content) => Sent.Add((code, content));

    public void RaiseEventAll(byte code, object? content)
    {
        if (HoldEvents)
        {
            Held.Add((code, content));
            return;
        }
        _handlers.GetValueOrDefault(code)?.Invoke(content);
    }

    public void Deliver()
    {
        var held = Held.ToList();
        Held.Clear();
        foreach (var (code, content) in held)
        {
            _handlers.GetValueOrDefault(code)?.Invoke(content);
        }
    }

    public void RegisterEventHandler(byte code, Action<object?> handler) => _handlers[code] = handler;

    public void RemoveEventHandler(byte code) => _handlers.Remove(code);

    public void Instantiate(string templateName, object[] data) => _instantiated?.Invoke(true, data);

    /// <summary>A room object the other peer created arrives here.</summary>
    public void ArriveFromOtherPeer(object[] data) => _instantiated?.Invoke(false, data);

    public void SetInstantiateHandler(Action<bool, object[]>? handler) => _instantiated = handler;

    /// <summary>View ids of the room objects destroyed, in order.</summary>
    public List<int> Destroyed { get; } = new();

    /// <summary>When set, destructions wait until <see cref="DeliverDestroyed"/> instead of being announced at once.</summary>
    public bool HoldDestroyed { get; set; }

    public void Destroy(int viewId)
    {
        Destroyed.Add(viewId);
        if (!HoldDestroyed)
        {
            _destroyed?.Invoke(viewId);
        }
    }

    public void DeliverDestroyed()
    {
        foreach (var viewId in Destroyed)
        {
            _destroyed?.Invoke(viewId);
        }
    }

    public void SetDestroyHandler(Action<int>? handler) => _destroyed = handler;
}
