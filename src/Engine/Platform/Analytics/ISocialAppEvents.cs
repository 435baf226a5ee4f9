namespace Engine.Platform;

/// <summary>The social network SDK's app events.</summary>
public interface ISocialAppEvents
{
    bool IsInitialized { get; }

    /// <summary>Logs an app event with an optional value to sum and optional parameters.</summary>
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters);
}
