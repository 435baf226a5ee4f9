namespace Engine.Platform;

/// <summary>
/// The platform-side native ad module: started by one static call of its class, it answers by named messages (a
/// method name and one text argument) to the scene object named as the receiver, on threads of its own. Its other
/// static methods take one text argument and answer through the same messages.
/// </summary>
public interface INativeAdModule
{
    /// <summary>Calls the module class's static start-up method; its answers go to <paramref name="sendMessage"/>.</summary>
    void CallStatic(string className, string methodName, string receiverName, Action<string, string> sendMessage);

    /// <summary>Calls another static method of the module class with one text argument.</summary>
    void CallStatic(string className, string methodName, string argument);
}
