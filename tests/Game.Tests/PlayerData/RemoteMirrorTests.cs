/*
 * Checks how balances, user properties and progress roads travel between the local singletons and
 * the player's main document. The constructor installs the backend, the record factory, a profile
 * that stores remote data, and small definition assets. Open then registers the three updaters and
 * opens the record, at which point a new document is filled from local values or a stored one is
 * read back. Later local changes only reach the store through Upload. The two tests cover these
 * two starting points, and both end with a further change to show that the mirror stays connected.
 */
using System.Text.Json.Nodes;
using Engine;
using game.shop.currencies;
using Game.Tests.Services;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.remotedata;
using kolra.userdata;
using kolra.userdata.currencies;
using LocalServices.Cloud.Documents;

namespace Game.Tests.PlayerData;

/// <summary>
/// The profile, the currencies and the progress roads mirrored into the player's main document of the cloud
/// stand-in over loopback: what a new document receives and what a stored one gives back.
/// </summary>
[ServicesHost]
public sealed class RemoteMirrorTests : IDisposable
{
    private const string kCollection = "users";
    private const int kGold = 61;
    private const int kZek = 62;
    private const int kWins = 71;

    private readonly LocalBackend _backend;

    /// <summary>
    /// The profile and the asset overrides must be in place before Open touches the singletons,
    /// whose starting values come from these definitions: 40 gold, 5 of the unsynced currency, and
    /// "guest" as the name.
    /// </summary>
    public RemoteMirrorTests()
    {
        _backend = new LocalBackend();
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true, syncDate = false };
        Resources.Override(GameDefinitionAsset.AssetPath, $$"""
            {"currencies": [{"id": {{kGold}}, "name": "IGC", "initialValue": 40}, {"id": {{kZek}}, "name": "ZEK", "initialValue": 5, "sync": false}]}
            """);
        Resources.Override(UserPropertyAsset.AssetPath, $$$"""
            {"properties":{"id":1,"name":"User","stats":[{"id":{{{kWins}}},"name":"Wins"}],
              "attributes":[{"id":81,"name":"UserId","sync":false},{"id":82,"name":"Name","initValue":{"type":"String","text":"guest"}}]}}
            """);
        Resources.Override(StatProgressAsset.AssetPath, """
            {"groups": [{"id": 1, "name": "Trophy", "statId": 71}, {"id": 2, "name": "Season", "statId": 71}]}
            """);
    }

    public void Dispose() => _backend.Dispose();

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    private JsonObject Stored() => Store.Get(kCollection, _backend.User.UserId) ?? throw new InvalidOperationException("no document");

    /// <summary>
    /// Registration has to come before GetOrCreate, because the handlers run during the open. The
    /// wait lets the write of a new document finish before a test goes on.
    /// </summary>
    private FirestoreUserData Open()
    {
        UserCurrency.Ins.CreateRemoteUpdater();
        UserData.Ins.CreateRemoteUpdater();
        UserProgress.Ins.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, _backend.User.UserId));
        _backend.Host.Wait(record.Sending);
        return record;
    }

    /// <summary>
    /// Update starts the send of the queued changes, and the wait makes the result visible in the
    /// store.
    /// </summary>
    private void Upload(FirestoreUserData record)
    {
        RemoteDataManager.Update();
        _backend.Host.Wait(record.Sending);
    }

    [Fact]
    public void A_new_document_receives_every_balance_statistic_text_attribute_and_road_and_later_changes()
    {
        var record = Open();
        Upload(record);

        var stored = Stored();
        // The second currency has sync set to false and is still written to a new document.
        Assert.Equal((40.0, 5.0), (stored["Currencies"]![$"{kGold}"]!.GetValue<double>(), stored["Currencies"]![$"{kZek}"]!.GetValue<double>()));
        Assert.Equal(0.0, stored["Stats"]![$"{kWins}"]!.GetValue<double>());
        Assert.Equal("guest", stored["Attributes"]!["82"]!.GetValue<string>());
        // Attribute 81 is marked as not synced and must be absent, unlike the name under 82.
        Assert.Null(stored["Attributes"]!["81"]);
        Assert.Matches("^[A-Za-z]{6}$", stored["ProfileId"]!.GetValue<string>());
        Assert.Equal(UserData.ProfileId, stored["ProfileId"]!.GetValue<string>());
        Assert.NotNull(stored["Progresses"]!["2"]);

        // Three kinds of change go out in one upload: 40 - 15 leaves 25 gold, the statistic rises
        // from 0 to 3, and road 1 becomes premium.
        IGC.Add(-15);
        UserData.AddStat(kWins, 3);
        Assert.True(UserProgress.Ins.UnlockPremium(1));
        Upload(record);

        stored = Stored();
        Assert.Equal(25.0, stored["Currencies"]![$"{kGold}"]!.GetValue<double>());
        Assert.Equal(3.0, stored["Stats"]![$"{kWins}"]!.GetValue<double>());
        Assert.True(stored["Progresses"]!["1"]!["PremiumUnlocked"]!.GetValue<bool>());
        // A road that is already unlocked reports false.
        Assert.False(UserProgress.Ins.UnlockPremium(1));
    }

    /// <summary>
    /// The stored document differs from the local state in several ways: other balances, a
    /// statistic id with no definition, no entry for the defined statistic, and road 1 without its
    /// neighbour 2.
    /// </summary>
    [Fact]
    public void A_stored_document_gives_its_values_back_and_gains_the_roads_and_statistics_it_lacks()
    {
        Store.Set(kCollection, _backend.User.UserId, new JsonObject
        {
            ["ProfileId"] = "STORED",
            ["LoginDay"] = 9,
            ["Currencies"] = new JsonObject { [$"{kGold}"] = 99.0, [$"{kZek}"] = 50.0 },
            ["Stats"] = new JsonObject { ["999"] = 4.0 },
            ["Attributes"] = new JsonObject { ["82"] = "Ann" },
            ["Progresses"] = new JsonObject
            {
                ["1"] = new JsonObject { ["Id"] = 1, ["PremiumUnlocked"] = false, ["CanClaims"] = new JsonArray(7), ["Claimeds"] = new JsonArray() },
            },
        });
        var trophy = UserProgress.Ins.FindGroup(1)!;
        // Local state is ahead of the store here, where the same road is saved as not premium.
        trophy.premiumUnlocked = true;

        var record = Open();
        Upload(record);

        // Gold takes the stored 99, while the currency with sync set to false keeps its local 5
        // and ignores the stored 50.
        Assert.Equal((99.0, 5.0), (IGC.Value, ZEK.Value));
        Assert.Equal(("STORED", 9, "Ann"), (UserData.ProfileId, UserData.LoginDay, UserData.UserName));
        // A stored false must not take back a premium unlock held locally, yet the claimable list
        // is still taken from the document.
        Assert.True(trophy.premiumUnlocked);
        Assert.Equal([7], trophy.canClaims);
        var stored = Stored();
        // The defined statistic and road 2 were missing and are added with their local values.
        Assert.Equal(0.0, stored["Stats"]![$"{kWins}"]!.GetValue<double>());
        Assert.NotNull(stored["Progresses"]!["2"]);

        // Road 2 entered the document only during this session, and a later change to it must
        // still find its way there.
        Assert.True(UserProgress.Ins.UnlockPremium(2));
        Upload(record);
        Assert.True(Stored()["Progresses"]!["2"]!["PremiumUnlocked"]!.GetValue<bool>());
    }
}
