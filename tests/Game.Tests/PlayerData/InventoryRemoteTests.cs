/*
 * Checks the link between the local inventory and the user's document, run against a local backend
 * so that both sides can be read. The constructor installs the item asset, a profile that stores
 * remote data and the document factory. Open then attaches the inventory's remote updater, fetches
 * or creates the document and sends what is queued. From there a test either changes local items,
 * sends again and reads the stored JSON, or seeds the store first and reads the local items after
 * Open.
 */
using System.Text.Json.Nodes;
using Engine;
using game.heroes.cards;
using Game.Tests.Services;
using kolra;
using kolra.remotedata;
using kolra.userdata.items;
using LocalServices.Cloud.Documents;
using static Game.Tests.PlayerData.ItemData;

namespace Game.Tests.PlayerData;

/// <summary>The inventory's items and chest keys in the main remote document, against the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class InventoryRemoteTests : IDisposable
{
    private const string kCollection = "users";

    private readonly LocalBackend _backend;

    public InventoryRemoteTests()
    {
        _backend = new LocalBackend();
        Resources.Override(ItemAsset.AssetPath, DefaultItems);
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
    }

    public void Dispose() => _backend.Dispose();

    private string UserId => _backend.User.UserId;

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    /// <summary>
    /// The updater is created before the document is requested, so the inventory takes part when
    /// the record is first filled or read. The closing Send delivers what that queued; later
    /// changes need a Send of their own, which is why the record is returned.
    /// </summary>
    private FirestoreUserData Open()
    {
        UserInventory.Ins.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, UserId));
        _backend.Send(record);
        return record;
    }

    /// <summary>
    /// Entries are keyed by the item's own id written as text, not by its detail id. A missing
    /// document or Items map ends in a null reference, which fails the test.
    /// </summary>
    private JsonNode StoredItem(int id) => Store.Get(kCollection, UserId)!["Items"]![id.ToString()]!;

    [Fact]
    public void A_new_document_gets_every_item_and_key_and_later_changes_reach_their_entries()
    {
        // The key gets its 3 before any document exists, so that amount has to arrive with the
        // first full write and not as a later change.
        UserInventory.FindOrCreate(7).AddAmount(3);
        var record = Open();

        Assert.Equal(1, StoredItem(Knight)["Amount"]!.GetValue<long>());
        Assert.True(StoredItem(Snow)["Locked"]!.GetValue<bool>());
        Assert.Equal(3, Store.Get(kCollection, UserId)!["ChestKeys"]!["7"]!["Amount"]!.GetValue<int>());

        // Knight goes from 1 to 3, within its capacity of 5, and key 7 goes from 3 to 2. The
        // created rune is stored under its own id 555 while its DetailId stays 201.
        UserInventory.Find<Hero>(Knight)!.AddAmount(2);
        UserInventory.Find<Item>(FireRune)!.SetStat(RuneLevel, 6);
        var rune = UserInventory.Create<Item>(FireRune, 555);
        rune.SetStat(RuneLevel, 2);
        UserInventory.FindOrCreate(7).AddAmount(-1);
        _backend.Send(record);

        Assert.Equal(3, StoredItem(Knight)["Amount"]!.GetValue<long>());
        Assert.Equal(6, StoredItem(FireRune)["Stats"]![RuneLevel.ToString()]!.GetValue<int>());
        Assert.Equal((201, 2), (StoredItem(555)["DetailId"]!.GetValue<int>(), StoredItem(555)["Stats"]!["30"]!.GetValue<int>()));
        Assert.Equal(2, Store.Get(kCollection, UserId)!["ChestKeys"]!["7"]!["Amount"]!.GetValue<int>());
    }

    [Fact]
    public void A_found_document_gives_its_amounts_locks_and_known_stats_to_the_local_items()
    {
        // Each entry tests one rule: 101 carries a stat the knight does not define, 301 is stored
        // unlocked while the local one starts locked, and 201 carries a known stat. Item 888 and
        // key 7 have no local counterpart, and the asserts show that neither is created from the
        // document.
        Store.Set(kCollection, UserId, new JsonObject
        {
            ["Items"] = new JsonObject
            {
                ["101"] = new JsonObject { ["Id"] = 101, ["DetailId"] = 101, ["Amount"] = 4, ["Locked"] = false, ["Stats"] = new JsonObject { ["77"] = 1 } },
                ["301"] = new JsonObject { ["Id"] = 301, ["DetailId"] = 301, ["Amount"] = 1, ["Locked"] = false, ["Stats"] = new JsonObject() },
                ["201"] = new JsonObject { ["Id"] = 201, ["DetailId"] = 201, ["Amount"] = 0, ["Locked"] = false, ["Stats"] = new JsonObject { ["30"] = 9 } },
                ["888"] = new JsonObject { ["Id"] = 888, ["DetailId"] = 201, ["Amount"] = 5, ["Locked"] = false, ["Stats"] = new JsonObject() },
            },
            ["ChestKeys"] = new JsonObject { ["7"] = new JsonObject { ["ChestId"] = 7, ["Amount"] = 9 } },
        });

        Open();

        var knight = UserInventory.Find<Hero>(Knight)!;
        Assert.Equal(4, knight.Amount);
        Assert.DoesNotContain(77, knight.stats.Keys);
        Assert.False(UserInventory.Find<Item>(Snow)!.Locked);
        Assert.Equal(9, UserInventory.Find<Item>(FireRune)!.GetStat(RuneLevel).AsInt);
        Assert.Null(UserInventory.Find<Item>(888));
        Assert.Null(UserInventory.Find(7));
    }

    [Fact]
    public void An_inventory_not_saved_on_the_device_sends_nothing()
    {
        // The flag is cleared before the updater is created. The document itself is still made,
        // but it has no Items map and the two later changes queue no request.
        UserInventory.Ins.saveLocally = false;
        UserInventory.Ins.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, UserId));
        _backend.Send(record);

        UserInventory.Find<Hero>(Knight)!.AddAmount(2);
        UserInventory.FindOrCreate(7).AddAmount(1);

        Assert.Empty(record.requests);
        Assert.Null(Store.Get(kCollection, UserId)!["Items"]);
    }
}
