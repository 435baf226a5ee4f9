using Engine.Platform;

namespace game.network.client;

/// <summary>
/// Listeners of the connection, lobby, room-list and statistics callbacks besides the client itself, such as the
/// connection labels; they hear a room list after the installed room-list callback.
/// </summary>
public sealed partial class ClientNetwork
{
    private readonly List<IRoomCallbacks> _listeners = new();

    /// <summary>Adds a listener of those callbacks; a listener added twice hears each callback once.</summary>
    public void AddCallbackTarget(IRoomCallbacks listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void RemoveCallbackTarget(IRoomCallbacks listener) => _listeners.Remove(listener);

    /// <summary>Runs on a copy, so that a listener may remove itself from its callback.</summary>
    private void ForEachListener(Action<IRoomCallbacks> callback)
    {
        foreach (var listener in _listeners.ToArray())
        {
            callback(listener);
        }
    }
}
