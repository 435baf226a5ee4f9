namespace kolra.remotedata;

/// <summary>Reaches the store that holds one class of remote records.</summary>
public abstract class BaseRemoteDataFactory
{
    /// <summary>A new record with its defaults, written to the store as a new document.</summary>
    public abstract Task<T?> Create<T>(string key, string userId) where T : BaseRemoteData, new();

    /// <summary>The stored record, or null when the store has no such document; a failed read faults the task.</summary>
    public abstract Task<T?> Get<T>(string key, string userId) where T : BaseRemoteData, new();

    public abstract Task Delete(BaseRemoteData remoteData);
}
