using Engine;
using Engine.Platform;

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

    public void RaiseAddGold(int playerHash, int gold) => this.RaiseEventAll(RoomEventCodes.Code12, new object?[] { playerHash, gold });
}
