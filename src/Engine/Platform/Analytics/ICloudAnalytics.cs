namespace Engine.Platform;

/// <summary>
/// The cloud backend SDK's analytics: collection, a user property, the session time-out and events whose parameters
/// are typed (a double, a 64-bit integer or a text each).
/// </summary>
public interface ICloudAnalytics
{
    void SetCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);

    void SetSessionTimeout(TimeSpan timeout);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
