using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.userdata;

namespace kolra.remotedata;

/// <summary>Grouped player data that owns some fields of the remote record T, as <see cref="RemotableUserData{T}"/> does.</summary>
public abstract class RemotableUserDataGroup<T, Data, DataDetail, Group, GroupDetail> : BaseUserDataGroup<Data, DataDetail, Group, GroupDetail>
    where T : BaseFirestoreData, new()
    where Data : DataObject<DataDetail>
    where DataDetail : BaseData
    where GroupDetail : BaseData
{
    [JsonIgnore]
    public RemoteDataUpdater<T>? handler;

    [JsonIgnore]
    public T RemoteData => (handler ?? throw new InvalidOperationException($"{GetType().Name} has no remote updater.")).RemoteData;

    /// <summary>Makes and binds a new updater, replacing an earlier one.</summary>
    public void CreateRemoteUpdater() =>
        handler = new RemoteDataUpdater<T> { onRemoteDataCreated = OnRemoteDataCreated, onRemoteDataSync = OnRemoteDataSync };

    public abstract void OnRemoteDataSync(T remoteData);

    public abstract void OnRemoteDataCreated(T remoteData);
}
