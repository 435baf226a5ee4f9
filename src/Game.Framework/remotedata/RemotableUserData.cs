using System.Text.Json.Serialization;
using kolra.userdata;

namespace kolra.remotedata;

/// <summary>
/// Player data that owns some fields of the remote record T. When the record is opened, its updater calls
/// <see cref="OnRemoteDataCreated"/> (a new document: write the local state into the owned fields) or
/// <see cref="OnRemoteDataSync"/> (a stored one: take the stored values); afterwards changes reach the record through
/// <see cref="RemoteData"/>.
/// </summary>
public abstract class RemotableUserData<T> : BaseUserData where T : BaseFirestoreData, new()
{
    [JsonIgnore]
    public RemoteDataUpdater<T>? handler;

    /// <summary>The live record; fails while it is not open.</summary>
    [JsonIgnore]
    public T RemoteData => (handler ?? throw new InvalidOperationException($"{GetType().Name} has no remote updater.")).RemoteData;

    /// <summary>Makes and binds a new updater, replacing an earlier one; nothing for data that is not saved locally.</summary>
    public void CreateRemoteUpdater()
    {
        if (saveLocally)
        {
            handler = new RemoteDataUpdater<T> { onRemoteDataCreated = OnRemoteDataCreated, onRemoteDataSync = OnRemoteDataSync };
        }
    }

    public abstract void OnRemoteDataSync(T remoteData);

    public abstract void OnRemoteDataCreated(T remoteData);
}
