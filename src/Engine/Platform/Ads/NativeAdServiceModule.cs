namespace Engine.Platform;

/// <summary>
/// The native ad module of a host whose ad service serves no native formats: started, it reports itself initialised
/// ("OnInit") from a thread of the pool, and sends nothing more.
/// </summary>
public sealed class NativeAdServiceModule : INativeAdModule
{
    public const string kInitMessage = "OnInit";

    public void CallStatic(string className, string methodName, string receiverName, Action<string, string> sendMessage)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        _ = Task.Run(() => sendMessage(kInitMessage, string.Empty));
    }
}
