namespace kolra.remotedata;

/// <summary>The remote copies of the player's data in the cloud document store.</summary>
public static class RemoteDataManager
{
    /// <summary>Every remote data document uploads its queued field changes as one batch.</summary>
    public static void Update() => StandInCalls.Record($"{nameof(RemoteDataManager)}.{nameof(Update)}");
}
