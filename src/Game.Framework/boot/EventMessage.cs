using Engine.UI;

namespace kolra.boot;

/// <summary>A text message on the UI message bus under a message name; the boot's status line listens for these.</summary>
public sealed class EventMessage(string content)
{
    /// <summary>The name listeners pick their messages by; empty for an unnamed message.</summary>
    public string messageName = string.Empty;

    public string content = content;

    public static void SendEvent(string content) => SendEvent(string.Empty, content);

    public static void SendEvent(string messageName, string content) =>
        MessageBus.Current.Send(new EventMessage(content) { messageName = messageName });
}
