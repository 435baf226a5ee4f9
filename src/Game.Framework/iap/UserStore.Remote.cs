using Engine.Platform;
using kolra.remotedata;

namespace kolra.iap;

/// <summary>
/// The store's mirror in the player's cloud document (<see cref="FirestoreUserData.Stores"/> by group id and
/// <see cref="FirestoreUserData.TotalPurchase"/>): refreshed groups and changed packages queue their records, a new
/// document takes the groups that sync, and a stored document is merged into the store at sign-in.
/// </summary>
public sealed partial class UserStore
{
    private const string kStoresField = nameof(FirestoreUserData.Stores);
    private const string kTotalField = nameof(FirestoreUserData.TotalPurchase);
    private const string kPackagesMember = nameof(RemoteStore.Packages);

    /// <summary>Puts a record of the group with all its packages into the document and queues it.</summary>
    public void CreateRemoteStore(InStorePackageGroup group)
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        var record = Record(group);
        (document.Stores ??= new())[GroupScope(group.Id)] = record;
        document.AddRequest(kStoresField, GroupScope(group.Id), record);
    }

    /// <summary>Writes the records of syncing groups that the document lacks.</summary>
    public void CorrectSyncStores()
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        foreach (var group in groups.Values.Where(group => group.Detail is { sync: true } && document.Stores?.ContainsKey(GroupScope(group.Id)) != true))
        {
            CreateRemoteStore(group);
        }
    }

    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        remoteData.Stores = groups.Values.Where(static group => group.Detail is { sync: true })
            .ToDictionary(static group => GroupScope(group.Id), Record);
        remoteData.AddRequest(kStoresField, remoteData.Stores);
    }

    /// <summary>
    /// Takes the document's purchase total and, for each group record of a group the catalogue has, the refresh time
    /// and each package's state (packages the catalogue no longer has are skipped). A document without stores is
    /// written as a new one.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.Stores is not { } records)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        totalBuy = remoteData.TotalPurchase;
        foreach (var record in records.Values)
        {
            if (FindGroup(record.Id) is not { } group)
            {
                if (FindGroupDetail(record.Id) is not { } groupDetail)
                {
                    continue;
                }
                group = GetOrCreateGroup(groupDetail);
            }
            group.refreshTime.SetLocalTime(new DateTimeOffset(DateTime.SpecifyKind(record.NextRefreshTime, DateTimeKind.Utc)));
            foreach (var remote in (record.Packages ?? []).Values)
            {
                if (Find(remote.Id) is not { } package)
                {
                    if (FindDetail(remote.Id) is not { } detail || detail.groupId != group.Id)
                    {
                        continue;
                    }
                    package = CreateNew(detail);
                    Add(package);
                }
                package.active = remote.Active;
                package.quantity = remote.Quantity;
                package.purchaseCount = remote.PurchaseCount;
                package.promotionEndTime = new DateTimeOffset(DateTime.SpecifyKind(remote.PromotionEndTime, DateTimeKind.Utc));
            }
        }
    }

    private void OnGroupUpdated(InStorePackageGroup group)
    {
        if (group.Detail is not { sync: true } || OpenDocument()?.Stores?.GetValueOrDefault(GroupScope(group.Id)) is not { } record)
        {
            return;
        }
        record.LayerId = group.layerId;
        record.NextRefreshTime = group.refreshTime.localTime.UtcDateTime;
        RemoteData.AddRequest(kStoresField, GroupScope(group.Id), record);
    }

    private void OnPackageUpdated(InStorePackage package)
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        if (document.Stores?.GetValueOrDefault(GroupScope(package.GroupId)) is { } record)
        {
            var key = PackageScope(package.DetailId);
            var remote = (record.Packages ??= new()).GetValueOrDefault(key) ?? new RemoteInStorePackage { Id = package.DetailId };
            Copy(package, remote);
            record.Packages[key] = remote;
            document.AddRequest(kStoresField, string.Join(CloudDocuments.FieldSeparator, GroupScope(package.GroupId), kPackagesMember, key), remote);
        }
        document.TotalPurchase = totalBuy;
        document.AddRequest(kTotalField, totalBuy);
    }

    private RemoteStore Record(InStorePackageGroup group) => new()
    {
        Id = group.Id,
        LayerId = group.layerId,
        NextRefreshTime = group.refreshTime.localTime.UtcDateTime,
        Packages = FindByGroup(group.Id).ToDictionary(static package => PackageScope(package.DetailId), static package =>
        {
            var remote = new RemoteInStorePackage { Id = package.DetailId };
            Copy(package, remote);
            return remote;
        }),
    };

    private static void Copy(InStorePackage package, RemoteInStorePackage remote)
    {
        remote.Active = package.active;
        remote.Quantity = package.quantity;
        remote.PurchaseCount = package.purchaseCount;
        remote.PromotionEndTime = package.promotionEndTime.UtcDateTime;
    }

    /// <summary>The player's document once this store has its updater and the document is open.</summary>
    private FirestoreUserData? OpenDocument() => handler is not null && RemoteDataManager.IsOpen<FirestoreUserData>() ? RemoteData : null;
}
