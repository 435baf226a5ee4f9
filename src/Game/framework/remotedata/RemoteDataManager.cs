namespace kolra.remotedata;

/// <summary>The remote copies of the player's data in the cloud document store.</summary>
public static class RemoteDataManager
{
    /// <summary>The batched upload of remote changes; nothing here queues changes, so it sends nothing.</summary>
    public static void Update()
    {
    }
}
