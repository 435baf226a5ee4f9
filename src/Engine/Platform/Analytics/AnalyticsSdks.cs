/*
 * Stores each SDK reference in a holder that belongs to the current world, not in static fields,
 * so what a property returns depends on which world is current.
 */
namespace Engine.Platform;

/// <summary>The current world's analytics and attribution SDKs; none on a host that has no such SDK.</summary>
public static class AnalyticsSdks
{
    public static IAttributionSdk? Attribution
    {
        // Gives null both when no world is current and when the SDK was never set, so callers must
        // handle null.
        get => World.Current?.State<Holder>().attribution;
        set => World.CurrentState<Holder>().attribution = value;
    }

    public static ISocialAppEvents? SocialAppEvents
    {
        get => World.Current?.State<Holder>().socialAppEvents;
        set => World.CurrentState<Holder>().socialAppEvents = value;
    }

    public static IGameAnalyticsSdk? GameAnalytics
    {
        get => World.Current?.State<Holder>().gameAnalytics;
        set => World.CurrentState<Holder>().gameAnalytics = value;
    }

    public static ICloudAnalytics? CloudAnalytics
    {
        get => World.Current?.State<Holder>().cloudAnalytics;
        set => World.CurrentState<Holder>().cloudAnalytics = value;
    }

    /// <summary>
    /// Being private, this state type can be named only here, so other code must use the
    /// properties.
    /// </summary>
    private sealed class Holder
    {
        public IAttributionSdk? attribution;
        public ISocialAppEvents? socialAppEvents;
        public IGameAnalyticsSdk? gameAnalytics;
        public ICloudAnalytics? cloudAnalytics;
    }
}
