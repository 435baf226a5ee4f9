using Engine.UI;

namespace kolra.boot;

/// <summary>A progress message (fraction 0 to 1 and a text) on the UI message bus under a message name.</summary>
public sealed class ProgressMessage(float progress, string content)
{
    /// <summary>The name listeners pick their messages by; empty for an unnamed message.</summary>
    public string messageName = string.Empty;

    public float progress = progress;

    public string content = content;

    public static void SendEvent(float progress, string content) => SendEvent(string.Empty, progress, content);

    public static void SendEvent(string messageName, float progress, string content) =>
        MessageBus.Current.Send(new ProgressMessage(progress, content) { messageName = messageName });
}
