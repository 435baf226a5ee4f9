namespace kolra.remotedata;

/// <summary>A callback that takes the live record.</summary>
public delegate void RemoteDataEvent<in T>(T remoteData) where T : BaseFirestoreData;

/// <summary>
/// Connects one player-data object to the live record of class T: registers with the manager when made, and
/// passes the record to the object's created or sync handler when the manager opens it.
/// </summary>
public sealed class RemoteDataUpdater<T> : BaseRemoteDataUpdater where T : BaseFirestoreData, new()
{
    private T? _remoteData;

    public RemoteDataUpdater()
    {
        RemoteDataManager.RegisterUpdater<T>(this);
    }

    public RemoteDataEvent<T> onRemoteDataCreated = static _ => { };

    public RemoteDataEvent<T> onRemoteDataSync = static _ => { };

    /// <summary>The live record, asked of the manager once and kept.</summary>
    public T RemoteData => _remoteData ??= RemoteDataManager.Get<T>();

    public override void OnCreated() => onRemoteDataCreated(RemoteData);

    public override void OnSync() => onRemoteDataSync(RemoteData);
}
