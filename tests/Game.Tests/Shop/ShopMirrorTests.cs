/*
 * Checks how the player's shops are written to and rebuilt from one JSON document in a local
 * document store. The constructor calls Configure, which sets the profile and provides three
 * shops: one that syncs, one that does not and one that syncs with a layer. Open attaches the
 * shops' updater and fetches the player's record, Upload pushes pending changes and waits for
 * them, and Stored reads the result back. Whatever a test wants merged on opening, stored
 * documents and held shops alike, must be in place before Open.
 */
using System.Text.Json.Nodes;
using Game.Tests.Services;
using kolra;
using kolra.remotedata;
using kolra.shop;
using LocalServices.Cloud.Documents;
using static Game.Tests.Shop.RotatingShopFixture;

namespace Game.Tests.Shop;

/// <summary>The player's shops mirrored into the player's main document of the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class ShopMirrorTests : IDisposable
{
    private const string kCollection = "users";
    private const int Synced = 1;
    private const int Local = 2;
    private const int Layered = 3;

    private readonly LocalBackend _backend = new();

    public ShopMirrorTests() => Configure(syncDate: false);

    public void Dispose() => _backend.Dispose();

    private DocumentStore Documents => _backend.Services.Cloud.Documents;

    /// <summary>
    /// Fetches the document again on each access, so a value read before an upload does not change
    /// with it. A document that was never written throws instead of giving null.
    /// </summary>
    private JsonNode Stored => Documents.Get(kCollection, _backend.User.UserId) ?? throw new InvalidOperationException("no document");

    /// <summary>
    /// Synced has two slots for its two items, so a refresh offers both 100 and 101. A test may
    /// call this again to replace the constructor's setup with another syncDate.
    /// </summary>
    private void Configure(bool syncDate)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true, syncDate = syncDate };
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
        Provide([ShopJson(Synced, sync: true, maxSlot: 2), ShopJson(Local, refresh: false), ShopJson(Layered, layer: true, sync: true)],
            [ItemJson(100, Synced), ItemJson(101, Synced), ItemJson(200, Local), ItemJson(300, Layered)],
            (Layered, [ItemJson(400, Layered, quantity: 9), ItemJson(401, Layered)]));
    }

    private FirestoreUserData Open()
    {
        // The updater is created before the record is fetched, so it is there to take part when
        // the record arrives.
        UserShop.Ins.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, _backend.User.UserId));
        _backend.Host.Wait(record.Sending);
        return record;
    }

    private void Upload(FirestoreUserData record)
    {
        RemoteDataManager.Update();
        // Sending is read after Update, so the wait covers the send that Update has just started.
        _backend.Host.Wait(record.Sending);
    }

    [Fact]
    public void A_new_document_takes_only_the_syncing_shops_and_refreshes_and_stock_changes_rewrite_their_records()
    {
        UserShop.Ins.OnLoad();
        var synced = PlayerShop(Synced);
        _backend.Host.Wait(synced.DoRefreshAsync(true));
        var record = Open();
        Upload(record);
        // Copied to a list before the later refreshes. Layered has not been refreshed yet, so only
        // Synced is expected here; it joins after its own refresh below.
        var created = Stored["Shops"]!.AsObject().Select(static pair => pair.Key).ToList();

        _backend.Host.Wait(PlayerShop(Layered).DoRefreshAsync(true));
        _backend.Host.Wait(synced.DoRefreshAsync(true));
        synced.ShopItems[0].AddQuantity(-1);
        // Local does not sync, so this stock change must not add a third key to the stored shops.
        UserShop.Find(Local)!.FindShopItem(200)!.AddQuantity(-1);
        Upload(record);

        Assert.Equal([$"{Synced}"], created);
        Assert.Equal([$"{Synced}", $"{Layered}"], Stored["Shops"]!.AsObject().Select(static pair => pair.Key).Order());
        var item = Stored["Shops"]![$"{Synced}"]!["ShopItems"]![$"{synced.ShopItems[0].detailId}"]!;
        Assert.Equal(2, (int)item["Quantity"]!);
        Assert.Equal(Layer, (int)Stored["Shops"]![$"{Layered}"]!["LayerId"]!);
    }

    [Fact]
    public void A_stored_document_rebuilds_missing_shops_from_their_layer_or_group_and_skips_what_the_configuration_lacks()
    {
        // Each stored shop carries something to skip: 300 is not in Layered's layer, 400 is not in
        // Synced's group (LayerId -1 means no layer), and shop 77 is not configured at all.
        Documents.Set(kCollection, _backend.User.UserId, new JsonObject
        {
            ["Shops"] = new JsonObject
            {
                [$"{Layered}"] = Shop(Layered, Layer, (400, 4), (300, 1)),
                [$"{Synced}"] = Shop(Synced, -1, (100, 5), (400, 1)),
                ["77"] = Shop(77, -1, (100, 1)),
            },
        });

        Upload(Open());

        Assert.Equal([400], UserShop.FindShopItems(Layered).ConvertAll(static item => item.detailId));
        // The remaining stock of 4 comes from the document, while the detail's 9 comes from the
        // layer's configuration.
        Assert.Equal((4, 9), (UserShop.Find(Layered)!.FindShopItem(400)!.quantity, UserShop.Find(Layered)!.FindShopItem(400)!.Detail!.quantity));
        Assert.Equal([100], UserShop.FindShopItems(Synced).ConvertAll(static item => item.detailId));
        Assert.Null(UserShop.Find(77));
    }

    [Theory]
    [InlineData(false, 3600)]
    [InlineData(true, 0)]
    public void A_merged_refresh_instant_moves_a_held_shop_only_without_server_time(bool syncDate, double secondsLeft)
    {
        // The game's wall clock stands still while the loopback answers come, so the seconds left are exact.
        _backend.Host.World.Clock.Wall = new Framework.ManualWallClock(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        Configure(syncDate);
        var shop = PlayerShop(Synced);
        // The held shop starts with no time left and the document says one hour. Without server
        // time the merge takes the stored instant, giving 3600 seconds; with it the shop's own
        // instant stays, giving 0.
        shop.refreshTime.localTime = Engine.Time.UtcNow;
        var stored = Shop(Synced, -1, (100, 1));
        stored["NextRefreshTime"] = Engine.Time.UtcNow.AddHours(1).UtcDateTime;
        Documents.Set(kCollection, _backend.User.UserId, new JsonObject { ["Shops"] = new JsonObject { [$"{Synced}"] = stored } });

        Open();

        Assert.Equal(secondsLeft, shop.LastSeconds, 0);
    }

    [Fact]
    public void A_stock_change_of_an_item_the_document_lacks_writes_no_record()
    {
        UserShop.Ins.OnLoad();
        var shop = PlayerShop(Synced);
        _backend.Host.Wait(shop.DoRefreshAsync(true));
        var record = Open();
        Upload(record);
        // Removes the item from the record only; the shop still holds 101, so its stock change
        // finds no entry to update.
        record.Shops![$"{Synced}"].ShopItems!.Remove("101");

        shop.FindShopItem(101)!.AddQuantity(-1);
        shop.FindShopItem(100)!.AddQuantity(-1);
        Upload(record);

        var items = Stored["Shops"]![$"{Synced}"]!["ShopItems"]!.AsObject();
        // For 101 only the changed quantity of 2 must be missing, whether or not its key is
        // stored. Item 100 reaching 2 proves that the upload itself went through.
        Assert.Equal((false, 2), (items.ContainsKey("101") && (int)items["101"]!["Quantity"]! == 2, (int)items["100"]!["Quantity"]!));
    }

    /// <summary>
    /// Items are keyed by their id as text, the same form in which the tests look them up.
    /// </summary>
    private static JsonObject Shop(int id, int layerId, params (int Id, int Quantity)[] items) => new()
    {
        ["Id"] = id,
        ["LayerId"] = layerId,
        ["ShopItems"] = new JsonObject(items.Select(static item => new KeyValuePair<string, JsonNode?>($"{item.Id}",
            new JsonObject { ["Id"] = item.Id, ["Quantity"] = item.Quantity, ["ContentId"] = -1 }))),
    };
}
