/*
 * Runs the boot steps that open the save document, make the bulk service reads and load assets,
 * with a local backend answering the requests. The constructor selects a profile that stores
 * remote data, signs in and steps the host; a test then arms canned answers on the backend
 * service, runs a step or one of its static loaders, and checks call counts, user data and stored
 * documents. Completion is reported through onStepCompleted, so a test subscribes before it starts
 * a step and then steps the host until the callback has run. User data, configuration and the
 * selected profile are reached through statics, so tests set what they depend on first.
 */
using System.Text.Json.Nodes;
using Engine;
using game.boot;
using game.core;
using game.effects.spells;
using game.heroes.mapskins;
using game.heroes.cards;
using game.liveops.events.quests;
using game.lobby.campaign;
using game.playerdata;
using game.social;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.boot;
using kolra.remotedata;
using kolra.userdata;
using kolra.userdata.heroes;
using LocalServices.Backend;
using LocalServices.Cloud.Documents;

namespace Game.Tests.Boot;

/// <summary>The save document, bulk read and asset boot steps against the local services over loopback.</summary>
[ServicesHost]
public sealed class ServiceDataStepsTests : IDisposable
{
    /// <summary>
    /// Armed to answer slowly, so that the other bulk reads can be seen going out while this one is
    /// still waiting.
    /// </summary>
    private const string kEmojiOwnedRoute = "emoji/owned";
    /// <summary>
    /// The answer to this read decides whether the event reads follow, so tests arm it with
    /// activeEvent true or false.
    /// </summary>
    private const string kEventRoute = "event/online";

    /// <summary>The route of each bulk read with the number of calls it makes (the campaign read asks for each configured location and the stamina).</summary>
    private static readonly (string Route, int Calls)[] s_bulkRoutes =
    [
        (kEmojiOwnedRoute, 1), ("emoji/equipped", 1), ("emoji/shop", 1), ("shop/hero/premium", 1), ("shop/first-x2", 1),
        ("quest/daily-login", 1), ("map-skin/shop", 1), ("campaign/location/{location}", 4), ("campaign/stamina", 1), ("user/info", 1),
        ("user/inventory", 1), ("map-skin/config", 1), ("map-skin/inventory", 1), ("shop/bundle-event", 1), ("quest/rookie", 1),
        ("shop/hero/igc", 1), ("shop/hero/iap", 1), ("shop/hero/flash-sale", 1), ("shop/igc-daily-reward", 1), ("level/rewards", 1),
        ("quest/online", 1), ("quest/daily", 1), ("quest/weekly", 1), ("quest/monthly", 1), ("hero/exp-multiplier", 1), ("leaderboard/reward", 1), (kEventRoute, 1),
        ("world-boss/top", 1), ("summon/info", 1), ("shop/daily", 1), ("shop/item", 1), ("map-skin/user", 1), ("shop/hero/price", 3),
        ("shop/offer", 1),
    ];

    /// <summary>
    /// These reads depend on activeEvent in the event answer: none is made when it is false, and
    /// one call to each when it is true. Placeholders such as {wheel} stay in the key, because
    /// calls are counted by route template.
    /// </summary>
    private static readonly string[] s_eventRoutes =
    [
        "event/shop", "world-boss", "event/lucky-spin/{wheel}", "leaderboard/event-reward/{event}", "event/point-reward", "event/token",
        "event/token/count", "event/quest", "event/hero-quest",
    ];

    /// <summary>
    /// A field initialiser runs before the constructor body, so the backend already exists when the
    /// profile is selected and the login is made.
    /// </summary>
    private readonly LocalBackend _backend = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so each one gets its own backend and login.
    /// The login comes before the user id is read, because the id is taken from the signed-in user.
    /// </summary>
    public ServiceDataStepsTests()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        _backend.Login();
        UserData.UserId = _backend.User.UserId;
        _backend.Host.Step();
    }

    private BackendService Service => _backend.Services.Backend;

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    public void Dispose()
    {
        // The profile is static and would outlive this instance, so it is cleared for whichever
        // test runs next.
        GlobalConfig.SelectedProfile = null;
        _backend.Dispose();
    }

    [Fact]
    public void The_save_document_opens_0_2_seconds_of_real_time_after_its_updater_and_setters_then_reach_it()
    {
        var step = new SceneObject("Save sync").AddComponent<ExtendSyncRemoteData>();
        var completed = false;
        step.onStepCompleted += () => completed = true;

        Start(step);
        // Taken before the document opens, so the later identity check proves that opening keeps
        // this updater instead of replacing it.
        var updater = UserSaveData.Ins.handler;
        // 0.15 s lies just inside the 0.2 s delay, so a document that opened without waiting would
        // be caught here.
        _backend.Host.RunSeconds(0.15);
        Assert.False(RemoteDataManager.IsOpen<RemoteGameSaveData>());
        _backend.Host.StepUntil(() => completed, 600, "the save document");

        Assert.NotNull(updater);
        Assert.Same(updater, RemoteDataManager.GetUpdaters<RemoteGameSaveData>().Single());
        // Goes through the ordinary setter; the value then has to travel through the updater to
        // the backend's document store to be found there.
        UserSaveData.Ins.OfferCount = 6;
        _backend.Send(updater.RemoteData);
        Assert.Equal(6, Stored(ExtendSyncRemoteData.kCollectionKey)["OfferCount"]!.GetValue<int>());
    }

    /// <summary>Device-only data: the equipped list gets the first eight rarity B emoji and zeros when empty; the Vaziz emoji are owned once.</summary>
    [Theory]
    [InlineData(new int[0], new[] { 11, 12, 13, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 40, 0 }, new[] { 40, 0 })]
    public void Device_only_data_gets_default_emoji_slots_when_empty_and_the_vaziz_emoji_once_without_a_request(int[] equipped, int[] expected)
    {
        // Replaces the constructor's profile: with storeRemoteData off, the step has to fill the
        // data on the device and send nothing.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        // Rarity B entries are mixed with others to show that the defaults follow configuration
        // order: 11, 12 and 13 are picked, 20 is passed over, and five zeros pad the list to eight
        // slots. A list that already holds something, such as 40 and 0, is left at its own length.
        GameConfig.Ins!.emojisConfig =
        [
            Emoji(30, RarityLevel.R, EmojiCharacter.Vaziz), Emoji(11, RarityLevel.B), Emoji(20, RarityLevel.R), Emoji(12, RarityLevel.B),
            Emoji(31, RarityLevel.R, EmojiCharacter.Vaziz), Emoji(13, RarityLevel.B),
        ];
        UserSaveData.Ins.emojisEquip = [.. equipped];
        // One of the two Vaziz emoji is owned beforehand, so only 31 may be added.
        UserSaveData.Ins.emojisOwn = [30];

        // Run twice because the second pass must change nothing: neither a repeated 30 or 31 nor a
        // refilled equipped list.
        RunStep<UpdateServiceData>();
        RunStep<UpdateServiceData>();

        Assert.Equal(expected, UserSaveData.Ins.emojisEquip);
        Assert.Equal([30, 31], UserSaveData.Ins.emojisOwn);
        Assert.Equal(0, _backend.Calls(kEmojiOwnedRoute));
    }

    [Fact]
    public void The_bulk_reads_are_all_sent_before_the_first_answers_and_without_an_event_none_of_the_event_reads_is()
    {
        // Holding this answer for three seconds leaves a window in which the other reads must go
        // out. If the reads were made one after another, the routes behind this one would still be
        // uncalled.
        Service.Faults.Arm(kEmojiOwnedRoute, BackendFault.Slow(TimeSpan.FromSeconds(3)));
        Service.Faults.Arm(kEventRoute, BackendFault.Body(200, """{"code":0,"dataEvent":{"activeEvent":false,"eventCode":7}}"""));
        var step = new SceneObject("Service data").AddComponent<UpdateServiceData>();
        var completed = false;
        step.onStepCompleted += () => completed = true;

        Start(step);
        // The counts are compared for equality, so a route called more often than the table says
        // fails the wait just as a missing call does.
        _backend.Host.StepUntil(() => s_bulkRoutes.All(entry => _backend.Calls(entry.Route) == entry.Calls), 600, "every bulk read");
        // Still null, which shows the slow answer had not arrived when the last of the bulk reads
        // was sent.
        Assert.Null(GameService.EmojiDataOwned);
        Assert.False(completed);
        _backend.Host.StepUntil(() => completed, 600, "the step");

        Assert.NotNull(GameService.EmojiDataOwned);
        // Checked after completion, when the event answer has been handled, so a zero here means
        // the event reads were skipped and not merely late.
        Assert.All(s_eventRoutes, route => Assert.Equal(0, _backend.Calls(route)));
        Assert.False(RemoteDataManager.IsOpen<RemoteEventHeroQuest>());
        // The step does not wait for these two reads, so they get their own wait after it has
        // completed.
        _backend.Host.StepUntil(() => _backend.Calls("mail/list") == 1 && _backend.Calls("config/game") == 1, 600, "the reads left running");
    }

    [Fact]
    public void A_running_event_reads_the_nine_event_calls_and_opens_the_event_quest_document()
    {
        Service.Faults.Arm(kEventRoute, BackendFault.Body(200, """{"code":0,"dataEvent":{"activeEvent":true,"eventCode":7}}"""));

        // Calls the loader directly, without the boot step around it, so the route counts come
        // from this one read.
        _backend.Run(UpdateServiceData.GetEventOnlineData);

        Assert.All(s_eventRoutes, route => Assert.Equal(1, _backend.Calls(route)));
        Assert.True(RemoteDataManager.IsOpen<RemoteEventHeroQuest>());
        _backend.Send(UserEventQuest.Ins.RemoteData);
        // The 7 comes from eventCode in the armed answer, so it proves that the code was carried
        // from the event read into the quest document.
        Assert.Equal(7, Stored(UpdateServiceData.kEventQuestCollectionKey)["EventCode"]!.GetValue<int>());
    }

    [Fact]
    public void Empty_location_lists_keep_the_campaign_progress_and_records_rebuild_it_keeping_a_claimed_campaign_reward()
    {
        var config = GameCampaignConfig.Ins!;
        var progress = UserCampaign.Ins;
        // Finishing the whole first campaign is what allows its reward to be claimed below.
        foreach (var map in config.FindMaps(1))
        {
            progress.CompleteMap(map);
        }
        Assert.True(progress.ReceiveCampaignReward(1));
        // Index 1 is the second map of campaign 2. Together with the first it gives the two open
        // maps that the empty answer must leave alone.
        progress.UnlockMap(config.FindMaps(2)[1]);
        // Armed once per configured campaign, because the loader asks for every location
        // separately and each request uses up one armed answer.
        Service.Faults.Arm("campaign/location/{location}", BackendFault.Body(200, """{"code":0,"dataMap":[]}"""), config.campaigns.Count);

        _backend.Run(UpdateServiceData.LoadCampaignData);
        // Had an empty list been taken as "no progress", these two maps would be gone.
        Assert.Equal(config.FindMaps(2).Take(2).Select(static map => map.id), progress.FindMaps(2).Select(static map => map.id));

        // Every location gets this same body, with records for locations 1 and 2, so the rebuild
        // must cope with repeated records. Maps 1 to 4 are won, and map 5 is open but not won.
        Service.Faults.Arm("campaign/location/{location}", BackendFault.Body(200, """
            {"code":0,"dataMap":[{"location":1,"MapID":1,"active":true,"win":true},{"location":1,"MapID":2,"active":true,"win":true},
            {"location":1,"MapID":3,"active":true,"win":true},{"location":1,"MapID":4,"active":true,"win":true},
            {"location":2,"MapID":5,"active":true,"win":false}]}
            """), config.campaigns.Count);
        _backend.Run(UpdateServiceData.LoadCampaignData);

        Assert.Equal(config.FindMaps(1).Select(static map => map.id), progress.FindMaps(1).Where(static map => map.completed).Select(static map => map.id));
        // Only map 5 was reported for location 2, so the second map unlocked earlier is dropped:
        // records replace the local progress and do not merge with it.
        Assert.Equal([config.FindMaps(2)[0].id], progress.FindMaps(2).Select(static map => map.id));
        // The records say nothing about rewards, so the claimed flag has to be carried over from
        // the old progress; losing it would let the reward be claimed again.
        Assert.Equal((true, true), (progress.FindCampaign(1)!.completed, progress.FindCampaign(1)!.rewardReceived));
        Assert.False(progress.FindCampaign(2)!.rewardReceived);
        Assert.Equal(2 * config.campaigns.Count, _backend.Calls("campaign/location/{location}"));
    }

    [Fact]
    public void Owned_skins_rebuild_the_saved_skins_with_the_one_in_use_equipped_and_no_skins_keep_them()
    {
        var save = UserSaveData.Ins;
        // A local marker: skin 5 must survive a read that returns no skins and vanish once a read
        // returns some.
        save.GetSkinSave(1).ownedSkinIds.Add(5);

        _backend.Run(UpdateServiceData.UpdateHeroSkinOwned);
        Assert.Contains(5, save.GetSkinSave(1).ownedSkinIds);

        // The configuration maps skins to heroes, here 8 and 9 to hero 2. The inventory lists
        // skins by id only, so both answers are needed to file a skin under its hero.
        Service.Faults.Arm("hero-skin/config", BackendFault.Body(200, """{"code":0,"data":[{"heroSkinID":8,"heroId":2},{"heroSkinID":9,"heroId":2}]}"""));
        // ingameStatus 1 marks the skin in use, which makes 9 the equipped one. Skin 77 has no
        // configuration entry and therefore no hero, so it must be skipped with a warning.
        Service.Faults.Arm("hero-skin/inventory", BackendFault.Body(200,
            """{"code":0,"data":[{"heroSkinID":8,"ingameStatus":0},{"heroSkinID":9,"ingameStatus":1},{"heroSkinID":77,"ingameStatus":1}]}"""));
        using var capture = Log.Capture();
        _backend.Run(UpdateServiceData.UpdateHeroSkinOwned);

        Assert.Equal(9, save.GetSkinSave(2).equippedSkinId);
        // The default skin is in the rebuilt list although the inventory never mentions it.
        Assert.Equal([GameGlobals.DefaultSkinId, 8, 9], save.GetSkinSave(2).ownedSkinIds);
        Assert.DoesNotContain(5, save.GetSkinSave(1).ownedSkinIds);
        Assert.Contains(capture.Lines, line => line.Level == LogLevel.Warning && line.Message.EndsWith(": 77", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_assets_keeps_the_match_economy_and_loads_the_deck_heroes_configurations_before_completing()
    {
        var hero = Hero.Create(HeroDetail.FindByServerId(3).id, 501);
        // The step finds the heroes to load through the saved decks, so the hero has to be in one
        // before the step runs.
        UserSaveData.Ins.decks[0].heroIds = [hero.Id];

        RunStep<LoadAssets>();

        Assert.NotNull(GameConfig.Ins!.GamePlayConfig);
        Assert.NotNull(hero.Config);
    }

    [Fact]
    public void Loading_assets_asks_for_every_load_before_any_arrives_and_completes_after_the_last()
    {
        var hero = Hero.Create(HeroDetail.FindByServerId(3).id, 501);
        UserSaveData.Ins.decks[0].heroIds = [hero.Id];
        var builtIn = Addressables.Provider;
        var held = new TaskCompletionSource();
        var asked = new List<string>();
        // Notes the key and then blocks, so a load that is only requested after another has
        // finished cannot appear in the list while the gate is closed.
        Addressables.Provider = async (key, type) =>
        {
            asked.Add(key);
            await held.Task;
            return await builtIn(key, type);
        };
        var step = new SceneObject(nameof(LoadAssets)).AddComponent<LoadAssets>();
        var completed = false;
        step.onStepCompleted += () => completed = true;

        Start(step);
        // Five frames with nothing delivered give the step time to issue its requests, yet it must
        // not complete.
        _backend.Host.Step(5);
        // Copied because the provider keeps adding to the original list; the comparison below
        // needs the state from before the release.
        var askedWhileHeld = asked.ToList();
        Assert.False(completed);
        held.SetResult();
        _backend.Host.StepUntil(() => completed, 600, nameof(LoadAssets));

        // Equal lists mean that no request was made in response to a finished load.
        Assert.Equal(askedWhileHeld, asked);
        Assert.Contains(GameConfig.Ins!.gamePlayConfig!.assetReference.key, asked);
        Assert.Contains(hero.Detail.detail!.extendConfig.assetReference.key, asked);
        Assert.Contains(asked, key => SpellCardDetail.All.Any(card => card.Detail?.extendConfig.assetReference.key == key));
        Assert.Contains(asked, key => MapSkinDetail.All.Any(skin => skin.Detail?.extendConfig.assetReference.key == key));
        Assert.NotNull(GameConfig.Ins!.GamePlayConfig);
        Assert.NotNull(hero.Config);
    }

    private static EmojiConfig Emoji(int serviceId, RarityLevel rarity, EmojiCharacter character = EmojiCharacter.Leah) =>
        new() { serviceID = serviceId, rarity = rarity, characterName = character };

    /// <summary>
    /// Documents are kept per user, so the lookup uses the signed-in user's id. The result is taken
    /// as present, and a missing document fails the test on first use.
    /// </summary>
    private JsonNode Stored(string collection) => Store.Get(collection, _backend.User.UserId)!;

    /// <summary>Starts the step's work on the host's main thread context, as the boot loader does in a frame.</summary>
    private void Start(BootStep step) => _backend.Run(() =>
    {
        // OnStep only begins the work, so the finished task returned below says nothing about the
        // step being done; callers wait for onStepCompleted.
        step.OnStep();
        return Task.CompletedTask;
    });

    /// <summary>Runs a boot step on a scene object of its own until it completes.</summary>
    private void RunStep<T>() where T : BootStep, new()
    {
        var step = new SceneObject(typeof(T).Name).AddComponent<T>();
        var completed = false;
        // Subscribed before the start, since a step with nothing to wait for may complete inside
        // OnStep.
        step.onStepCompleted += () => completed = true;
        Start(step);
        _backend.Host.StepUntil(() => completed, 600, typeof(T).Name);
        // Removes the finished step's object, so that a second run in the same test starts from a
        // new one.
        World.Destroy(step.SceneObject);
    }
}
