/*
 * Checks how the local save data, reached through the single UserSaveData.Ins, and its remote
 * document pass fields to each other, with a local backend in place of the cloud. Each test
 * prepares local fields or a stored document, calls Open to join the two, then compares the stored
 * JSON, the local data and the record's pending requests. The order matters: what is set before
 * Open decides what a new document starts with, while a later change waits in record.requests
 * until Send delivers it.
 */
using System.Text.Json.Nodes;
using game.playerdata;
using Game.Tests.Services;
using kolra;
using kolra.remotedata;
using kolra.userdata;
using LocalServices.Cloud.Documents;

namespace Game.Tests.PlayerData;

/// <summary>The game save data in its own remote document, against the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class SaveDataRemoteTests : IDisposable
{
    private const string kCollection = "saves";

    private readonly LocalBackend _backend = new();

    /// <summary>
    /// The backend field is initialised before this body runs. The profile must allow remote data
    /// and the record type must have its factory before Open asks RemoteDataManager for a record.
    /// </summary>
    public SaveDataRemoteTests()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        RemoteDataManager.SetFactory<RemoteGameSaveData>(new Firestore());
    }

    public void Dispose() => _backend.Dispose();

    private static UserSaveData Save => UserSaveData.Ins;

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    /// <summary>
    /// Looks the document up again at each access, so a read after Send shows the new state. The
    /// result is null until a document exists for the user, so use it only after Open or Store.Set.
    /// </summary>
    private JsonNode Stored => Store.Get(kCollection, _backend.User.UserId)!;

    /// <summary>
    /// Creates the updater before the record is fetched, then sends once, so that a test starts
    /// with whatever opening queued already delivered.
    /// </summary>
    private RemoteGameSaveData Open()
    {
        Save.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<RemoteGameSaveData>(kCollection, _backend.User.UserId));
        _backend.Send(record);
        return record;
    }

    [Fact]
    public void A_new_document_takes_the_local_fields_but_not_the_decks_and_each_setter_then_queues_its_field()
    {
        Assert.All(Save.decks, static deck => Assert.Empty(deck.heroIds));
        Save.offerCount = 4;
        Save.emojisOwn = [7, 8];
        Save.decks[0].heroIds = [5];
        Save.usingDeckIdx = 1;
        var record = Open();

        Assert.Equal((UserData.ProfileId, 4, UserSaveData.kNoMedal, 0, true), (Stored["ProfileId"]!.GetValue<string>(), Stored["OfferCount"]!.GetValue<int>(),
            Stored["CurrentMedal"]!.GetValue<int>(), Stored["HighestRP"]!.GetValue<int>(), Stored["TrackingFirstUseNFT"]!.GetValue<bool>()));
        Assert.Equal([7, 8], Stored["EmojisOwn"]!.AsArray().Select(static id => id!.GetValue<int>()));
        // The local deck [5] and index 1 were set before opening, yet the document starts with no
        // decks and index 0, unlike OfferCount and EmojisOwn, which were taken over.
        Assert.Empty(Stored["HeroDecks"]!.AsArray());
        Assert.Equal(0, Stored["UsingDeckIdx"]!.GetValue<int>());

        Save.RefeshIGCCount = 3;
        Save.TimeOnlineCount = 12.5f;
        Save.UsingDeckIdx = 2;
        Save.EmojisEquip = [1, 0];
        // The keys are sorted because the order of the pending requests is not part of the rule;
        // exactly the four properties set above may appear.
        Assert.Equal(["EmojisEquip", "RefeshIGCCount", "TimeOnlineCount", "UsingDeckIdx"], record.requests.Keys.Order());
        _backend.Send(record);

        Assert.Equal((3, 12.5f, 2), (Stored["RefeshIGCCount"]!.GetValue<int>(), Stored["TimeOnlineCount"]!.GetValue<float>(), Stored["UsingDeckIdx"]!.GetValue<int>()));
        Assert.Equal([1, 0], Stored["EmojisEquip"]!.AsArray().Select(static id => id!.GetValue<int>()));
    }

    [Fact]
    public void Only_the_setters_and_a_deck_change_queue_and_a_swap_with_itself_still_sends_every_deck()
    {
        var record = Open();
        // Adding to a list in place passes no setter, so neither change is queued.
        Save.emojisOwn.Add(5);
        Save.decks[0].heroIds.Add(70);
        Assert.Empty(record.requests);

        Save.decks[1].heroIds = [71, 72];
        Save.DoSwapHero(70, 70);
        _backend.Send(record);

        var decks = Stored["HeroDecks"]!.AsArray().Select(static deck => deck!["HeroIds"]!.AsArray().Select(static id => id!.GetValue<int>()).ToList()).ToList();
        // The 70 that was added in place to the first deck arrives too, because the decks are sent
        // whole rather than only the changed one.
        Assert.Equal([[70], [71, 72], []], decks);
        // The record keeps lists of its own: the 73 added locally must not appear in its second
        // deck.
        Save.decks[1].heroIds.Add(73);
        Assert.Equal([71, 72], record.HeroDecks[1].HeroIds);
    }

    [Fact]
    public void A_stored_document_gives_its_fields_to_the_local_data_and_its_two_decks_replace_the_first_two()
    {
        // The third deck lies beyond the two stored ones and must survive, while the [1] of the
        // first deck must give way to [11, 12].
        Save.decks[2].heroIds = [9, 9, 9];
        Save.decks[0].heroIds = [1];
        Store.Set(kCollection, _backend.User.UserId, new JsonObject
        {
            ["ProfileId"] = "QWERTY", ["OfferWinCount"] = 6, ["HighestMedal"] = 5, ["UsingDeckIdx"] = 1, ["RatingEndShow"] = true,
            ["LsSocialReward"] = new JsonArray(true, false), ["EmojisOwn"] = new JsonArray(4),
            ["HeroDecks"] = new JsonArray(new JsonObject { ["HeroIds"] = new JsonArray(11, 12) }, new JsonObject { ["HeroIds"] = new JsonArray(21) }),
        });

        var record = Open();

        Assert.Equal((6, 5, 1, true), (Save.OfferWinCount, Save.HighestMedal, Save.UsingDeckIdx, Save.RatingEndShow));
        Assert.Equal([true, false], Save.LsSocialReward);
        Assert.Equal([4], Save.EmojisOwn);
        Assert.Equal([[11, 12], [21], [9, 9, 9]], Save.decks.Select(static deck => deck.heroIds));
        Assert.NotSame(record.HeroDecks[0].HeroIds, Save.decks[0].heroIds);
        Assert.Empty(record.requests);
    }
}
