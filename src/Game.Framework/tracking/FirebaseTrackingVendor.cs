using System.Globalization;
using Engine;
using Engine.Platform;
using kolra.services;

namespace kolra.tracking;

/// <summary>
/// The cloud backend's analytics (<see cref="AnalyticsSdks.CloudAnalytics"/>). Events wait in arrival order until the
/// cloud backend is ready; then collection is switched on, the store label set as a user property, the session
/// time-out set to 30 minutes and the waiting events logged, and later events go straight through. When the backend
/// cannot start the waiting events are dropped, and so is every later one. A double value travels as a floating-point
/// parameter, a 64-bit integer as an integer one, any other value as its text.
/// </summary>
public sealed class FirebaseTrackingVendor : TrackingVendor
{
    public const string Store = "gplay";
    public const string kStorePropertyName = "store";
    public static readonly TimeSpan kSessionTimeout = TimeSpan.FromMinutes(30);

    public bool firebaseInitialized;
    public readonly List<TrackingEvent> pendingEvents = [];

    private bool _backendFailed;

    public override void Init()
    {
        firebaseInitialized = false;
        if (FirebaseManager.Initialized)
        {
            OnFirebaseReady();
            return;
        }
        FirebaseManager.onInitialized += OnFirebaseReady;
        FirebaseManager.onInitializeFailed += OnFirebaseFailed;
    }

    public override void OnEvent(TrackingEvent trackingEvent)
    {
        if (_backendFailed)
        {
            return;
        }
        if (!firebaseInitialized)
        {
            pendingEvents.Add(trackingEvent);
            return;
        }
        if (AnalyticsSdks.CloudAnalytics is not { } analytics)
        {
            Log.Warning($"The cloud analytics is gone; {trackingEvent.Name} is not logged.");
            return;
        }
        analytics.LogEvent(trackingEvent.Name, Parameters(trackingEvent));
    }

    private static List<KeyValuePair<string, object>> Parameters(TrackingEvent trackingEvent)
    {
        if (trackingEvent.value is { } value)
        {
            return [new(TrackingConstants.kValue, (long)value)];
        }
        return [.. trackingEvent.contents.Select(static pair => new KeyValuePair<string, object>(pair.Key, pair.Value switch
        {
            double number => number,
            long number => number,
            _ => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? string.Empty,
        }))];
    }

    private void OnFirebaseReady()
    {
        FirebaseManager.onInitializeFailed -= OnFirebaseFailed;
        if (AnalyticsSdks.CloudAnalytics is { } analytics)
        {
            analytics.SetCollectionEnabled(true);
            analytics.SetUserProperty(kStorePropertyName, Store);
            analytics.SetSessionTimeout(kSessionTimeout);
        }
        firebaseInitialized = true;
        foreach (var waiting in pendingEvents)
        {
            OnEvent(waiting);
        }
        pendingEvents.Clear();
    }

    private void OnFirebaseFailed()
    {
        FirebaseManager.onInitialized -= OnFirebaseReady;
        _backendFailed = true;
        Log.Warning($"The cloud backend did not start: {pendingEvents.Count} waiting analytics events are dropped, and so are later ones.");
        pendingEvents.Clear();
    }
}
