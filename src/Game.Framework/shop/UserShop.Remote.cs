using System.Globalization;
using Engine;
using Engine.Platform;
using kolra.remotedata;
using kolra.userdata;

namespace kolra.shop;

/// <summary>
/// The shops' mirror in the player's cloud document (<see cref="FirestoreUserData.Shops"/> by shop id): a refresh
/// rewrites the shop's record, a stock change its item's, a new document takes the shops that sync, and a stored
/// document is merged into the shops at sign-in without marking or notifying anything.
/// </summary>
public sealed partial class UserShop
{
    private const string kShopsField = nameof(FirestoreUserData.Shops);
    private const string kItemsMember = nameof(RemoteShop.ShopItems);

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the records of syncing shops that the document lacks; nothing without cloud data.</summary>
    public void CorrectSyncShops()
    {
        if (!GlobalConfig.StoreRemoteData || OpenDocument() is not { } document)
        {
            return;
        }
        foreach (var shop in shops.Values.Where(shop => shop.Detail is { sync: true } && document.Shops?.ContainsKey(shop.Scope) != true))
        {
            CreateRemoteShop(shop);
        }
    }

    /// <summary>Puts the shop's whole record into the document and queues it.</summary>
    public void CreateRemoteShop(Shop shop)
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        var record = Record(shop);
        (document.Shops ??= new())[shop.Scope] = record;
        document.AddRequest(kShopsField, shop.Scope, record);
    }

    /// <summary>After a refresh: the record of a shop that syncs is written again.</summary>
    public void UpdateRemoteShopRefreshed(Shop shop)
    {
        if (shop.Detail is { sync: true })
        {
            CreateRemoteShop(shop);
        }
    }

    /// <summary>After a stock change: the item's record is updated when the document holds it; none is created.</summary>
    public void UpdateRemoteShopItem(Shop shop, ShopItem item)
    {
        var key = Key(item.detailId);
        if (OpenDocument()?.Shops?.GetValueOrDefault(shop.Scope)?.ShopItems?.GetValueOrDefault(key) is not { } remote)
        {
            return;
        }
        remote.Quantity = item.quantity;
        remote.ContentId = item.contentId;
        RemoteData.AddRequest(kShopsField, string.Join(CloudDocuments.FieldSeparator, shop.Scope, kItemsMember, key), remote);
    }

    /// <summary>A new document takes the shops that sync; with server time on, each gets a new server stamp a period ahead.</summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        var synced = shops.Values.Where(static shop => shop.Detail is { sync: true }).ToList();
        remoteData.Shops = synced.ToDictionary(static shop => shop.Scope, Record);
        remoteData.AddRequest(kShopsField, remoteData.Shops);
        if (!GlobalConfig.SyncDate)
        {
            return;
        }
        foreach (var shop in synced)
        {
            _ = PushStamp(shop);
        }
    }

    /// <summary>
    /// Merges a stored document: a held shop takes the record's layer, instant (local time only) and the stock of the
    /// items it holds; a missing shop of a configured detail is made from the record's items found among its
    /// candidates. Records of unknown shops and items are skipped. A document without shops is written as a new one.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.Shops is not { } records)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        foreach (var record in records.Values)
        {
            if (shops.TryGetValue(record.Id, out var shop))
            {
                TakeTimes(shop, record);
                foreach (var remote in (record.ShopItems ?? []).Values)
                {
                    if (shop.FindShopItem(remote.Id) is { } item)
                    {
                        item.quantity = remote.Quantity;
                        item.contentId = remote.ContentId;
                    }
                }
                continue;
            }
            if (ShopAsset.Ins?.FindShop(record.Id) is not { } detail)
            {
                continue;
            }
            shop = shops[record.Id] = new Shop(detail);
            TakeTimes(shop, record);
            var candidates = Candidates(detail, record.LayerId);
            foreach (var remote in (record.ShopItems ?? []).Values)
            {
                if (candidates.Find(candidate => candidate.id == remote.Id) is { } found)
                {
                    shop.Add(new ShopItem(found, remote.Quantity, remote.ContentId));
                }
            }
        }
    }

    private static void TakeTimes(Shop shop, RemoteShop record)
    {
        shop.refreshTime.SetLocalTime(new DateTimeOffset(DateTime.SpecifyKind(record.NextRefreshTime, DateTimeKind.Utc)));
        shop.layerId = record.LayerId;
    }

    /// <summary>The shop's group, or the saved layer's variant when the shop follows layers and the variant is configured.</summary>
    private static List<ShopItemDetail> Candidates(ShopDetail detail, int layerId)
    {
        var asset = ShopAsset.Ins!;
        return detail.layerEnabled && layerId != -1 && ShopAsset.GetShopLayer(asset.GetLayerById(layerId), detail) is { } variant
            ? variant.shopItems
            : asset.FindByGroup(detail.id);
    }

    private static async Task PushStamp(Shop shop)
    {
        try
        {
            await SyncDate.PushSeconds(UserData.UserId, shop.shopId, (shop.Detail?.refreshConfig.period ?? 0) * 60);
        }
        catch (Exception failure)
        {
            Log.Error($"The server stamp of shop {shop} failed: {failure.Message}");
        }
    }

    private static RemoteShop Record(Shop shop) => new()
    {
        Id = shop.shopId,
        LayerId = shop.layerId,
        NextRefreshTime = shop.refreshTime.localTime.UtcDateTime,
        ShopItems = shop.shopItems.Values.ToDictionary(static item => Key(item.detailId), static item =>
            new RemoteShopItem { Id = item.detailId, Quantity = item.quantity, ContentId = item.contentId }),
    };

    /// <summary>The player's document once the shops have their updater and the document is open.</summary>
    private FirestoreUserData? OpenDocument() => handler is not null && RemoteDataManager.IsOpen<FirestoreUserData>() ? RemoteData : null;
}
