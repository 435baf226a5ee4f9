/*
 * Checks that quest groups pass correctly between the local quest store and the player's document,
 * in both directions. The constructor starts a local backend, registers the record factory,
 * enables remote storage and only then installs the fixture's quests. Open connects the store to
 * the document, Upload sends the changes made since, and StoredGroup reads the stored JSON back. A
 * test has to call Upload before it reads, because local changes are not looked for in the
 * document until then.
 */
using System.Text.Json.Nodes;
using Game.Tests.Services;
using kolra;
using kolra.meta.quests;
using kolra.remotedata;
using LocalServices.Cloud.Documents;
using static Game.Tests.Quests.QuestFixture;

namespace Game.Tests.Quests;

/// <summary>The quest groups mirrored into the player's main document of the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class QuestMirrorTests : IDisposable
{
    private const string kCollection = "users";

    private readonly LocalBackend _backend;

    public QuestMirrorTests()
    {
        _backend = new LocalBackend();
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true, syncDate = false };
        QuestFixture.Install();
        // The value is discarded; the read makes sure the store exists, with the content installed
        // above, before a test opens the record.
        _ = UserQuest.Ins;
    }

    public void Dispose() => _backend.Dispose();

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    /// <summary>
    /// Groups are keyed by their id as text. A missing document throws here, whereas a missing
    /// group comes back as null and fails where it is used.
    /// </summary>
    private JsonNode StoredGroup(int groupId) =>
        (Store.Get(kCollection, _backend.User.UserId) ?? throw new InvalidOperationException("no document"))["QuestGroups"]![groupId.ToString()]!;

    /// <summary>
    /// Creates the updater before the record is fetched, then waits for the record's own sending to
    /// end, so that a test starts from a settled document.
    /// </summary>
    private FirestoreUserData Open()
    {
        UserQuest.Ins.CreateRemoteUpdater();
        var record = _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, _backend.User.UserId));
        _backend.Host.Wait(record.Sending);
        return record;
    }

    private void Upload(FirestoreUserData record)
    {
        // Update starts the sending; without the wait that follows, a test could read the document
        // as it was before the change.
        RemoteDataManager.Update();
        _backend.Host.Wait(record.Sending);
    }

    private static List<int> Ints(JsonNode? array) => array!.AsArray().Select(static node => (int)node!).ToList();

    [Fact]
    public void A_new_document_takes_each_local_group_as_it_stands()
    {
        Report(Counted, 3);
        Report(501, 1);
        // Claiming quest 13 removes it and activates quest 14. It is worth no points, so the 12
        // added next are the group's whole total.
        UserQuest.DoClaim(Quest(13), 1);
        Group(Listed).AddPoint(12);

        var record = Open();
        Upload(record);

        var stored = StoredGroup(Listed);
        Assert.Equal(12, (int)stored["Point"]!);
        Assert.Equal([13], Ints(stored["RemovedQuests"]));
        Assert.Equal(3, (int)stored["Quests"]!["11"]!["Progress"]!);
        Assert.NotNull(stored["Quests"]!["14"]);
        Assert.Null(stored["Quests"]!["13"]);
    }

    [Fact]
    public void A_stored_document_gives_its_groups_back_drops_an_unknown_group_and_gains_the_groups_it_lacks()
    {
        // Written before Open, so the record is loaded from this document instead of being created
        // from the local groups.
        Store.Set(kCollection, _backend.User.UserId, new JsonObject
        {
            ["QuestGroups"] = new JsonObject
            {
                [$"{RemovedOnCompletion}"] = new JsonObject { ["Id"] = RemovedOnCompletion, ["Removed"] = true, ["Completed"] = true, ["Quests"] = new JsonObject() },
                ["999"] = new JsonObject { ["Id"] = 999 },
                [$"{Listed}"] = new JsonObject
                {
                    ["Id"] = Listed,
                    ["Point"] = 20,
                    ["PointClaimeds"] = new JsonArray(30),
                    ["Quests"] = new JsonObject { ["11"] = new JsonObject { ["Id"] = 11, ["Claimed"] = true, ["Progress"] = 5 } },
                },
            },
        });

        var record = Open();
        Upload(record);

        Assert.True(Group(RemovedOnCompletion).removed);
        Assert.Empty(QuestsOf(RemovedOnCompletion));
        Assert.Equal((20, true, 5), (Group(Listed).point, Quest(11).claimed, Quest(11).progress.value));
        Assert.Equal([30], Group(Listed).pointClaimeds);
        // The stored group lists only quest 11, and the quests the fixture had placed beside it
        // are gone: the stored list replaces the local one instead of being merged with it.
        Assert.Equal([11], QuestsOf(Listed));
        var groups = Store.Get(kCollection, _backend.User.UserId)!["QuestGroups"]!.AsObject();
        Assert.False(groups.ContainsKey("999"));
        Assert.True(groups.ContainsKey($"{AutoClaimed}"));
        // Filters the expected keys by presence, so a failure shows which of the two groups is
        // missing.
        Assert.Equal(["40", "50"], [.. new[] { "40", "50" }.Where(groups.ContainsKey)]);
    }

    [Fact]
    public void A_claimed_threshold_writes_the_groups_completion_points_thresholds_and_removed_quests()
    {
        var record = Open();
        Upload(record);
        var group = Group(Listed);
        // Reaches the threshold of 30 exactly. No quest of the group is claimed, so the group
        // itself must still be stored as not completed.
        group.AddPoint(30);

        group.DoClaim(30);
        Upload(record);

        var stored = StoredGroup(Listed);
        Assert.Equal((30, false), ((int)stored["Point"]!, (bool)stored["Completed"]!));
        Assert.Equal([30], Ints(stored["PointClaimeds"]));
        Assert.Empty(Ints(stored["RemovedQuests"]));
    }

    [Fact]
    public void A_rebuilt_daily_group_is_written_with_the_renewal_time_that_has_just_passed()
    {
        var record = Open();
        Upload(record);

        // The daily group is not built until a login, so this call creates quest 91 and sets the
        // renewal timer.
        UserQuest.Ins.UpdateLogin();
        Upload(record);

        var stored = StoredGroup(Daily);
        // RoundtripKind keeps a UTC text in UTC. The default would convert it to local time, and
        // comparing DateTime values ignores their kind, so the check below would depend on the
        // machine's time zone.
        var written = DateTime.Parse((string)stored["NextRefreshTime"]!, null, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.True(written < Group(Daily).refreshTime.localTime.UtcDateTime, "the record holds the time that has passed, the timer the next one");
        Assert.Equal(0, (int)stored["Quests"]!["91"]!["Progress"]!);
    }

    [Fact]
    public void Progress_and_claims_reach_the_groups_quest_entries()
    {
        var record = Open();
        Upload(record);

        Report(Counted, 5);
        UserQuest.DoClaim(Quest(11), 1);
        Upload(record);

        var entry = StoredGroup(Listed)["Quests"]!["11"]!;
        Assert.Equal((5, true), ((int)entry["Progress"]!, (bool)entry["Claimed"]!));
        // The claim also adds the 10 points of quest 11 to its group, and the same upload carries
        // them.
        Assert.Equal(10, (int)StoredGroup(Listed)["Point"]!);
    }
}
