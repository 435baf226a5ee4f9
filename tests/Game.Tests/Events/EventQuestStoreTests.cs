/*
 * Exercises the client's event quest store from building to upload. Load answers the schedule, the
 * stages and the current stages and rebuilds the store, after which DoAction feeds it player
 * actions and OnRemoteDataSync merges a saved document. The document is keyed by a quest id made
 * from the hero and the stage kind and carries the code of its event, and that code decides
 * between restoring and starting over. The store is a shared instance, so tests load it before
 * they use it.
 */
using System.Text.Json;
using Backend.Contract.Records;
using Engine.Platform;
using game.boot;
using game.liveops.events.quests;
using kolra.remotedata;
using kolra.userdata;
using kolra.userdata.heroes;
using static Game.Tests.Events.EventQuestFixture;

namespace Game.Tests.Events;

/// <summary>The event quest store: built from the backend's stages, counting actions, its document and its claims.</summary>
[ServicesHost]
public sealed class EventQuestStoreTests : IDisposable
{
    /// <summary>
    /// The stage kind whose parameter is a minimum hero level. Literal keys such as q0103 below
    /// contain this number.
    /// </summary>
    private const int LevelKind = 3;

    private readonly EventQuestFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>AatroxId's level quest: play him at level 5 or higher twice, for 30 points.</summary>
    private EventQuest LevelQuest(bool active = true) =>
        Assert.Single(_fixture.Load(List(Stage(1, LevelKind, 2, 30, "5")), List(Current(1, LevelKind, 2)), active).quests);

    /// <summary>
    /// The third argument of Current is matched against a stage's required count, so it picks the
    /// stage: of hero 1's two stages only the one requiring 3 remains. Stage 2/2 has no current
    /// entry and makes no quest.
    /// </summary>
    [Fact]
    public void Only_stages_that_are_their_quests_current_one_become_quests_with_the_heros_requirement()
    {
        var store = _fixture.Load(
            List(Stage(1, LevelKind, 2, 30, "5"), Stage(1, LevelKind, 3, 40, "5"), Stage(2, 1, 4, 10), Stage(2, 2, 1, 10)),
            List(Current(1, LevelKind, 3), Current(2, 1, 4)));

        Assert.Equal([(1, LevelKind, 3, 40), (2, 1, 4, 10)], store.quests.Select(static quest => (quest.mainId, quest.subId, quest.target, quest.point)));
        Assert.Equal([1, 2], store.GetListEventHeroesId());
        // The requirement holds the hero's definition id, 101 for main id 1, followed by the level
        // taken from the stage's parameter.
        var level = store.GetHeroQuests(1).Single().require.action;
        Assert.Equal((AatroxId, 5), (level.actionParams[0].content, level.actionParams[1].content));
    }

    /// <summary>
    /// The level is a minimum: 4 is refused, while 5 and 9 count. The first row has a matching
    /// action but no running event.
    /// </summary>
    [Theory]
    [InlineData("no event runs", false, AatroxId, 5, 0)]
    [InlineData("another hero", true, AlenaId, 5, 0)]
    [InlineData("too low a level", true, AatroxId, 4, 0)]
    [InlineData("the hero at the level", true, AatroxId, 5, 1)]
    [InlineData("the hero above the level", true, AatroxId, 9, 1)]
    public void An_action_counts_only_while_an_event_runs_and_when_it_meets_the_quests_requirement(string why, bool active, int hero, int level, int counted)
    {
        var quest = LevelQuest(active);
        var updates = new List<List<EventQuest>>();
        _fixture.Store.onQuestUpdated += updates.Add;

        UserEventQuest.DoAction(GameActionIds.PlayedHeroLevel(hero, level), 1);

        Assert.True(quest.progress.value == counted, why);
        // The update event is raised only for an action that counted, so it fires as often as
        // progress grows.
        Assert.Equal(counted, updates.Count);
    }

    [Fact]
    public void A_completed_unclaimed_quest_keeps_counting_and_a_claimed_one_gains_nothing()
    {
        var quest = LevelQuest();
        for (var i = 0; i < 3; i++)
        {
            UserEventQuest.DoAction(GameActionIds.PlayedHeroLevel(AatroxId, 5), 1);
        }
        // Progress runs past the target, 3 against 2, and lastValue keeps the value before the
        // latest action.
        Assert.Equal((3, 2, true), (quest.progress.value, quest.progress.lastValue, _fixture.Store.HaveReward(1)));

        quest.SetClaimed(true);
        UserEventQuest.DoAction(GameActionIds.PlayedHeroLevel(AatroxId, 5), 1);

        Assert.Equal(3, quest.progress.value);
        Assert.False(_fixture.Store.HaveReward());
    }

    /// <summary>
    /// Kind 4 reads its parameter as a list of hero classes, so "2,3" accepts 3 and refuses 4.
    /// Without a parameter the quest is still built but accepts no class.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 0)]
    [InlineData("2,3", 3, 1)]
    [InlineData("2,3", 4, 0)]
    public void A_list_quest_accepts_the_listed_values_and_nothing_without_a_list(string? list, int heroClass, int counted)
    {
        var quest = Assert.Single(_fixture.Load(List(Stage(1, 4, 1, 20, list)), List(Current(1, 4, 1))).quests);

        UserEventQuest.DoAction(GameActionIds.WinWithHeroClass(AatroxId, (HeroClass)heroClass), 1);

        Assert.Equal(counted, quest.progress.value);
    }

    /// <summary>
    /// Both numbers are padded to at least two digits and longer ones are not cut, so 1001 and 1
    /// give q100101.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "q0703")]
    [InlineData(12, 34, "q1234")]
    [InlineData(1001, 1, "q100101")]
    public void The_remote_key_puts_a_filler_before_one_digit_numbers(int mainId, int subId, string key)
    {
        var quest = new EventQuest(new EventQuestDetail("kind"), new HeroQuestData { mainID = mainId, subID = subId, requireCount = 1 });

        Assert.Equal(key, UserEventQuest.GetRemoteQuestId(quest));
    }

    /// <summary>
    /// The running event has code 7, so a document with 0 or 6 is stale. Its foreign entry goes,
    /// the current quest is written under q0103, and the document takes code 7.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_document_of_no_event_or_of_another_is_emptied_and_rebuilt_with_the_current_code(int storedCode)
    {
        var quest = LevelQuest();
        // Gives the quest local progress of 1, which the stale document must reset to 0 as well.
        UserEventQuest.DoAction(GameActionIds.PlayedHeroLevel(AatroxId, 5), 1);
        var document = new RemoteEventHeroQuest { EventCode = storedCode };
        document.Quests["q999901"] = new RemoteEventHeroQuestData { MainId = 9999, SubId = 1, Progress = 50 };

        _fixture.Store.OnRemoteDataSync(document);

        var entry = Assert.Single(document.Quests);
        Assert.Equal(("q0103", 7), (entry.Key, document.EventCode));
        Assert.Equal((quest.DetailId, 1, LevelKind, 2, 2, 0, false, false),
            (entry.Value.DetailId, entry.Value.MainId, entry.Value.SubId, entry.Value.Target, entry.Value.RequireCount, entry.Value.Progress, entry.Value.Claimed, entry.Value.UseRequires));
        Assert.Equal(0, Assert.Single(_fixture.Store.quests).progress.value);
    }

    [Fact]
    public void A_document_of_the_running_event_restores_progress_and_drops_entries_without_a_current_stage()
    {
        LevelQuest();
        var document = new RemoteEventHeroQuest { EventCode = 7 };
        document.Quests["q0103"] = new RemoteEventHeroQuestData { MainId = 1, SubId = LevelKind, Progress = 5, Target = 4, RequireCount = 2, Claimed = true };
        document.Quests["q0201"] = new RemoteEventHeroQuestData { MainId = 2, SubId = 1, Progress = 1 };

        _fixture.Store.OnRemoteDataSync(document);

        var restored = Assert.Single(_fixture.Store.quests);
        Assert.Equal((5, 0, 4, 2, true), (restored.progress.value, restored.progress.lastValue, restored.target, restored.RequireCount, restored.claimed));
        // Hero 2 has no current stage, so its entry makes no quest in the store, yet it stays in
        // the document beside q0103.
        Assert.Equal(2, document.Quests.Count);
    }

    [Fact]
    public void A_document_kept_under_the_heroes_former_server_ids_restores_the_same_quests_under_the_current_keys()
    {
        LevelQuest();
        // Deserialized rather than built in code, so that a translation of ids during reading is
        // covered too. Main id 1001 must end up as 1 and the key q100103 as q0103.
        var document = JsonSerializer.Deserialize<RemoteEventHeroQuest>(
            """{"EventCode":7,"Quests":{"q100103":{"MainId":1001,"SubId":3,"Progress":5,"Target":4,"RequireCount":2}}}""")!;

        _fixture.Store.OnRemoteDataSync(document);

        var restored = Assert.Single(_fixture.Store.quests);
        Assert.Equal((1, LevelKind, 5, 4), (restored.mainId, restored.subId, restored.progress.value, restored.target));
        Assert.Equal(["q0103"], document.Quests.Keys);
    }

    [Fact]
    public void A_counted_action_queues_the_quests_entry_for_upload()
    {
        LevelQuest();
        // The factory is registered before the updater and the document are created, since
        // GetOrCreate needs a source for this type.
        RemoteDataManager.SetFactory<RemoteEventHeroQuest>(new Firestore());
        _fixture.Store.CreateRemoteUpdater();
        _fixture.Backend.Run(() => RemoteDataManager.GetOrCreate<RemoteEventHeroQuest>(UpdateServiceData.kEventQuestCollectionKey, global::kolra.userdata.UserData.UserId));
        var document = _fixture.Store.RemoteData;
        // Sends what creating the document may have queued, so the request checked below stems
        // from the action.
        _fixture.Backend.Send(document);

        UserEventQuest.DoAction(GameActionIds.PlayedHeroLevel(AatroxId, 6), 1);

        var queued = Assert.IsType<RemoteEventHeroQuestData>(document.requests["Quests" + CloudDocuments.FieldSeparator + "q0103"]);
        Assert.Equal((1, 2), (queued.Progress, queued.Target));
    }
}
