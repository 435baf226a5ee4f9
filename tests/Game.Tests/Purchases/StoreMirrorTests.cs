/*
 * Checks both directions of the store mirror: purchases written to the player's cloud document,
 * and a stored document read back into the user's store. The fixture is created first, then the
 * constructor registers the factory for the record type. `Open` attaches the store's updater and
 * loads or creates the record, and `Upload` pushes pending changes and waits for them to be sent.
 * Tests then look at the document through `Stored`, or at the user's store directly.
 */
using System.Text.Json.Nodes;
using kolra.iap;
using kolra.remotedata;
using LocalServices.Cloud.Documents;
using static Game.Tests.Purchases.StoreFixture;

namespace Game.Tests.Purchases;

/// <summary>The player's store mirrored into the player's main document of the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class StoreMirrorTests : IDisposable
{
    private const string kCollection = "users";

    private readonly StoreFixture _store = new(remoteData: true);

    public StoreMirrorTests() => RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());

    public void Dispose() => _store.Dispose();

    private DocumentStore Documents => _store.Backend.Services.Cloud.Documents;

    private JsonNode Stored => Documents.Get(kCollection, _store.Backend.User.UserId) ?? throw new InvalidOperationException("no document");

    private FirestoreUserData Open()
    {
        // The updater is created before the record is fetched, so it is there when the document's
        // data arrives.
        UserStore.Ins.CreateRemoteUpdater();
        var record = _store.Backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, _store.Backend.User.UserId));
        _store.Host.Wait(record.Sending);
        return record;
    }

    private void Upload(FirestoreUserData record)
    {
        RemoteDataManager.Update();
        _store.Host.Wait(record.Sending);
    }

    [Fact]
    public void A_new_document_takes_the_syncing_groups_and_a_purchase_writes_its_package_and_the_total()
    {
        var record = Open();
        Upload(record);
        // The keys are copied before the purchase. Group 3 is the one group in the fixture's
        // catalogue marked `sync`, hence the single key "3".
        var created = Stored["Stores"]!.AsObject().Select(static pair => pair.Key).ToList();

        // The refill starts with a quantity of 1, so one purchase leaves 0 in stock and a purchase
        // count of 1.
        IAPPackageProcess.ConsumePackage(Package(StockedPack), IAPProductType.Consumable);
        Upload(record);

        Assert.Equal(["3"], created);
        var package = Stored["Stores"]!["3"]!["Packages"]![$"{StockedPack}"]!;
        Assert.Equal((0, 1), ((int)package["Quantity"]!, (int)package["PurchaseCount"]!));
        Assert.Equal(1, (int)Stored["TotalPurchase"]!);
    }

    [Fact]
    public void A_stored_document_gives_back_the_total_and_its_packages_and_skips_what_the_catalogue_lacks()
    {
        // The document must exist before `Open`, which would otherwise start from a new one.
        // Package 999 and group 77 are not in the catalogue and must be passed over without
        // stopping the rest from loading.
        Documents.Set(kCollection, _store.Backend.User.UserId, new JsonObject
        {
            ["TotalPurchase"] = 5,
            ["Stores"] = new JsonObject
            {
                ["3"] = new JsonObject
                {
                    ["Id"] = 3,
                    ["Packages"] = new JsonObject
                    {
                        [$"{StockedPack}"] = new JsonObject { ["Id"] = StockedPack, ["Active"] = true, ["Quantity"] = 0, ["PurchaseCount"] = 1 },
                        ["999"] = new JsonObject { ["Id"] = 999, ["Active"] = true },
                    },
                },
                ["77"] = new JsonObject { ["Id"] = 77 },
            },
        });

        Upload(Open());

        Assert.Equal(5, UserStore.Ins.TotalBuy);
        Assert.Equal((true, 1), (Package(StockedPack).OutStock, Package(StockedPack).purchaseCount));
        Assert.Null(UserStore.Ins.Find(999));
        Assert.Null(UserStore.Ins.FindGroup(77));
    }
}
