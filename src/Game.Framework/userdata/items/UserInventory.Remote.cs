using kolra.remotedata;

namespace kolra.userdata.items;

/// <summary>The inventory's items and chest keys in the player's main remote document.</summary>
public sealed partial class UserInventory
{
    /// <summary>Writes every item and key into the new document and queues both maps whole.</summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        if (!saveLocally)
        {
            return;
        }
        remoteData.Items = items.Values.ToDictionary(static item => Key(item.Id), ToRemote);
        remoteData.ChestKeys = chestKeys.Values.ToDictionary(static key => Key(key.ChestId), ToRemote);
        remoteData.AddRequest(nameof(FirestoreUserData.Items), remoteData.Items);
        remoteData.AddRequest(nameof(FirestoreUserData.ChestKeys), remoteData.ChestKeys);
    }

    /// <summary>
    /// Takes the stored amount, lock and the stats the local items already have; a document without items gets the
    /// local state as a new one does. Stored chest keys are not read back.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (!saveLocally)
        {
            return;
        }
        if (remoteData.Items is null)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        foreach (var remote in remoteData.Items.Values)
        {
            if (!items.TryGetValue(remote.Id, out var item))
            {
                continue;
            }
            item.amount = remote.Amount;
            item.locked = remote.Locked;
            foreach (var (statId, value) in remote.Stats)
            {
                if (item.stats.ContainsKey(statId))
                {
                    item.stats[statId] = value;
                }
            }
        }
    }

    private static RemoteItem ToRemote(Item item) => new()
    {
        Id = item.Id,
        DetailId = item.DetailId,
        Amount = item.Amount,
        Locked = item.Locked,
        Stats = item.stats.ToDictionary(static stat => stat.Key, static stat => stat.Value.AsInt),
    };

    private static RemoteChestKey ToRemote(ChestKey key) => new() { ChestId = key.ChestId, Amount = key.Amount };

    private void OnItemCreated(Item item)
    {
        if (Record() is not { } remoteData)
        {
            return;
        }
        var remote = ToRemote(item);
        (remoteData.Items ??= new())[Key(item.Id)] = remote;
        remoteData.AddRequest(nameof(FirestoreUserData.Items), Key(item.Id), remote);
    }

    /// <summary>Copies amount, lock and stats into the item's record, or queues a new record without keeping it.</summary>
    private void OnItemUpdated(Item item)
    {
        if (Record() is not { } remoteData)
        {
            return;
        }
        if (remoteData.Items?.GetValueOrDefault(Key(item.Id)) is not { } remote)
        {
            remoteData.AddRequest(nameof(FirestoreUserData.Items), Key(item.Id), ToRemote(item));
            return;
        }
        remote.Amount = item.Amount;
        remote.Locked = item.Locked;
        foreach (var (statId, value) in item.stats)
        {
            remote.Stats[statId] = value.AsInt;
        }
        remoteData.AddRequest(nameof(FirestoreUserData.Items), Key(item.Id), remote);
    }

    private void OnChestKeyUpdated(ChestKey key)
    {
        if (Record() is not { } remoteData)
        {
            return;
        }
        if (remoteData.ChestKeys?.GetValueOrDefault(Key(key.ChestId)) is not { } remote)
        {
            remoteData.AddRequest(nameof(FirestoreUserData.ChestKeys), Key(key.ChestId), ToRemote(key));
            return;
        }
        remote.Amount = key.Amount;
        remoteData.AddRequest(nameof(FirestoreUserData.ChestKeys), Key(key.ChestId), remote);
    }

    /// <summary>The open main document while the inventory is saved on the device; none otherwise.</summary>
    private FirestoreUserData? Record() =>
        saveLocally && handler is not null && RemoteDataManager.IsOpen<FirestoreUserData>() ? RemoteData : null;
}
