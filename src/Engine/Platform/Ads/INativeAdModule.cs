namespace Engine.Platform;

/// <summary>
/// The platform-side native ad module: started by one static call of its class, it answers by named messages (a
/// method name and one text argument) to the scene object named as the receiver, on threads of its own.
/// </summary>
public interface INativeAdModule
{
    /// <summary>Calls the module class's static start-up method; its answers go to <paramref name="sendMessage"/>.</summary>
    void CallStatic(string className, string methodName, string receiverName, Action<string, string> sendMessage);
}
