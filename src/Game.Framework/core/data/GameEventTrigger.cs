using Engine;
using Engine.UI;

namespace kolra.data;

/// <summary>Sends a named game event on the UI message bus, bound from controls and animation events in scenes.</summary>
public sealed class GameEventTrigger : Component
{
    /// <summary>The name of the game event <see cref="Trigger()"/> sends.</summary>
    public string gameEvent = "";

    public void Trigger() => Send(gameEvent);

    public void Trigger(string name) => Send(name);

    public void DoTrigger(string name) => Send(name);

    /// <summary>Nothing is sent for an empty or absent name.</summary>
    private static void Send(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }
        MessageBus.Current.Send(name);
    }
}
