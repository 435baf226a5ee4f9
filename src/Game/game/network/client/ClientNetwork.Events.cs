using Engine;
using Engine.Platform;
using Wire;

namespace game.network.client;

/// <summary>The room event handler table and its dispatch.</summary>
public sealed partial class ClientNetwork
{
    /// <summary>Adds the handler of a code; a code that has one keeps it, and the second registration is refused with a warning.</summary>
    public void RegisterEventHandler(byte code, Action<RoomEvent> handler, bool flag)
    {
        if (!_eventHandlers.TryAdd(code, new EventHandlerEntry(handler, flag)))
        {
            Log.Warning(kLogPrefix + $"event code {code} has a handler already; the new one is refused.");
        }
    }

    public void RemoveEventHandler(byte code) => _eventHandlers.Remove(code);

    /// <summary>Runs the handler of the event's code; codes from 200 on belong to the service and are ignored silently.</summary>
    public void OnEvent(RoomEvent roomEvent)
    {
        if (_eventHandlers.TryGetValue(roomEvent.Code, out var entry))
        {
            VerboseLog($"event {roomEvent.Code}");
            entry.Handler(roomEvent);
        }
        else if (roomEvent.Code < 200)
        {
            VerboseLog($"event {roomEvent.Code} has no handler");
        }
    }

    /// <summary>Sends the event reliably to the other players of the room.</summary>
    public bool RaiseEvent(byte code, object? content) => Client.RaiseEvent(code, content, RoomReceivers.Others);

    /// <summary>Sends the event reliably to every player of the room; the sender's own handler runs through dispatch when it comes back.</summary>
    public bool RaiseEventAll(byte code, object? content) => Client.RaiseEvent(code, content, RoomReceivers.All);

    public void RaiseAddGold(int playerHash, int gold) => RaiseEventAll(RoomEventCodes.Code12, new object?[] { playerHash, gold });
}
