namespace kolra.tracking;

/// <summary>The analytics entry points of the framework.</summary>
public static class TrackingManager
{
    /// <summary>Counts a first login of a day and reports the count during the first thirty days.</summary>
    public static void OnFirstLoginDay() => StandInCalls.Record($"{nameof(TrackingManager)}.{nameof(OnFirstLoginDay)}");
}
