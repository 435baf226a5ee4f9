/*
 * Holds one callback per outcome of a connection attempt; each setter overwrites its slot and
 * returns this same instance, so calls can be chained.
 */
using Engine.Platform;

namespace game.network.client;

/// <summary>The holder of one connection attempt; callers chain the callbacks they want.</summary>
public sealed class ConnectResult
{
    public Action OnConnectedToMaster { get; private set; } = NetworkCallbacks.None;

    public Action<DisconnectCause> OnDisconnected { get; private set; } = NetworkCallbacks.NoneOf;

    public ConnectResult SetConnectedToMaster(Action? callback)
    {
        OnConnectedToMaster = callback ?? NetworkCallbacks.None;
        return this;
    }

    public ConnectResult SetDisconnected(Action<DisconnectCause>? callback)
    {
        // Null restores the do-nothing callback, so the slot can be invoked unchecked.
        OnDisconnected = callback ?? NetworkCallbacks.NoneOf;
        return this;
    }
}
