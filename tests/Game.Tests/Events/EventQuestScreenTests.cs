/*
 * Drives the event quest screens on the headless host: the level header, the flight of point
 * icons, the hero quest rows, the reward list and the rank rewards popup. Tests feed the client
 * through ReadTrack, QuestOfHeroOne or a direct backend read, then create only the components they
 * need and step the host for time to pass. Points and the last claimed level are shared through
 * GameGlobals, and the reward record through GameService. A client-side quest can be complete
 * while the backend has counted no match, and the claim tests rely on that difference.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.liveops.events;
using game.liveops.events.leaderboard;
using game.liveops.events.quests;
using game.lobby.popups;
using game_service;
using Game.Tests.Boot;
using kolra.data.definitions;
using kolra.ui.navigation;
using kolra.userdata.heroes;

namespace Game.Tests.Events;

/// <summary>The event quest tab's header, its point icon flight, its hero quest rows and the point reward list, on the headless host.</summary>
[ServicesHost]
public sealed class EventQuestScreenTests : IDisposable
{
    private readonly EventQuestFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Reads a point reward record of <paramref name="levels"/> free and premium levels (thresholds 100, 200, ...) at the points.</summary>
    private void ReadTrack(int points, int levels)
    {
        // Entry i has the threshold i * 100 and the reward data i * 10, so the second entry is 200
        // points for "20". The same rows serve as the free and the premium list.
        var rows = string.Join(',', Enumerable.Range(1, levels).Select(static i =>
            $$"""{"code":"{{i * 100}}","isClaim":false,"isActive":false,"reward":[{"_id":"r{{i}}","itemId":0,"data":"{{i * 10}}"}]}"""));
        _fixture.Answer("event/point-reward", $$"""{"code":0,"point":{{points}},"premium":false,"rewardFree":[{{rows}}],"rewardPremium":[{{rows}}]}""");
        _fixture.Backend.Run(GameService.GetEventQuestReward);
    }

    /// <summary>Whole frames of the host's fixed step for the seconds, so repeated runs do not drift.</summary>
    private void Run(double seconds) => _fixture.Backend.Host.Step((int)Math.Round(seconds / _fixture.Backend.Host.FixedStep));

    /// <summary>
    /// The quest list is built from the three reads, so they come before InitEventQuests. Single
    /// also asserts that hero 1 has exactly one current quest.
    /// </summary>
    private EventQuest QuestOfHeroOne()
    {
        _fixture.Backend.Run(GameService.GetEventOnlineTime);
        _fixture.Backend.Run(GameService.GetEventHeroQuest);
        _fixture.Backend.Run(GameService.GetListEventQuest);
        _fixture.Store.InitEventQuests();
        return _fixture.Store.GetHeroQuests(1).Single();
    }

    /// <summary>
    /// Sets only the labels that the tests read. The bar has no object here and is checked through
    /// BarValue.
    /// </summary>
    private static EventQuestTabContent Header()
    {
        var header = new SceneObject("Header").AddComponent<EventQuestTabContent>();
        header.curLevel = new SceneObject("Level").AddComponent<TextLabel>();
        header.nextLevel = new SceneObject("Next").AddComponent<TextLabel>();
        header.progressText = new SceneObject("Points").AddComponent<TextLabel>();
        return header;
    }

    /// <summary>
    /// A level spans 100 points and starts at 1: 250 points are level 3 with 50 into it. Ten
    /// rewards end at level 11, so from 1000 points on both labels stay at 11, the bar stays full
    /// and the top level text replaces the fraction.
    /// </summary>
    [Theory]
    [InlineData(250, "Lv. 3", "Lv. 4", 50, "50/100")]
    [InlineData(999, "Lv. 10", "Lv. 11", 99, "99/100")]
    [InlineData(1000, "Lv. 11", "Lv. 11", 100, EventQuestTabContent.kTopLevelText)]
    [InlineData(1600, "Lv. 11", "Lv. 11", 100, EventQuestTabContent.kTopLevelText)]
    public void The_header_shows_the_level_of_the_points_up_to_the_last_rewards_level(int points, string level, string next, int bar, string text)
    {
        ReadTrack(points, 10);
        var header = Header();

        header.RefreshLevel(null!);

        Assert.Equal((level, next, bar, text), (header.curLevel!.text, header.nextLevel!.text, header.BarValue, header.progressText!.text));
    }

    /// <summary>
    /// 190 points are level 2 with 90 on the bar, and 210 are level 3 with 10. The samples at 0.45
    /// and 0.55 seconds lie on either side of the half second, so the bar must read 100 first and
    /// 10 after.
    /// </summary>
    [Fact]
    public void A_passed_level_fills_the_bar_at_once_and_shows_the_new_levels_points_half_a_second_later()
    {
        ReadTrack(190, 10);
        var header = Header();
        header.RefreshLevel(null!);
        Assert.Equal(90, header.BarValue);

        GameGlobals.EventPoints = 210;
        header.RefreshLevel(null!);
        Run(0.45);
        var before = header.BarValue;
        Run(0.1);

        Assert.Equal((100, 10, "Lv. 3"), (before, header.BarValue, header.curLevel!.text));
    }

    [Fact]
    public void Made_the_header_loads_the_hero_of_a_premium_skin_reward_behind_the_loading_popup_and_a_second_header_loads_nothing()
    {
        // Needs a hero whose Config is not loaded yet, otherwise the header would have nothing to
        // load and the check for a Config would prove nothing.
        var mapping = GameConfig.Ins!.skinMapping.First(static mapping => HeroDetail.FindById(mapping.heroId).Config is null);
        var hero = HeroDetail.FindById(mapping.heroId);
        // Only the premium row holds a skin and the free row pays item 0, so the load can come
        // only from the premium list.
        _fixture.Answer("event/point-reward", $$"""
            {"code":0,"point":0,"premium":false,
             "rewardFree":[{"code":"100","isClaim":false,"isActive":false,"reward":[{"_id":"r1","itemId":0,"data":"10"}]}],
             "rewardPremium":[{"code":"100","isClaim":false,"isActive":false,"reward":[{"_id":"r2","itemId":{{(int)ItemType.HeroSkin}},"data":"{{mapping.skinIds[0]}}"}]}]}
            """);
        _fixture.Backend.Run(GameService.GetEventQuestReward);

        var first = Header();
        // Taken before the host is stepped, while the load is still under way.
        var popupShown = World.FindFirst<LoadingPopup>() is { Popup.IsVisible: true };
        _fixture.Backend.Host.StepUntil(() => first.LoadingHeroes!.IsCompleted, 300, "the skin's hero");
        Run(0.5);

        Assert.True(popupShown);
        Assert.NotNull(hero.Config);
        Assert.False(World.FindFirst<LoadingPopup>() is { Popup.IsVisible: true });
        // The hero is loaded by now, so a new header's task is complete at once, without a step of
        // the host.
        Assert.True(Header().LoadingHeroes!.IsCompleted);
    }

    /// <summary>
    /// One icon flies per point, capped at ten. For 3 points the landings read 1, 2, 3 and then
    /// stay at 3; for 25 they climb to 10 and stay there for the last two samples; for 0 they
    /// remain 0.
    /// </summary>
    [Theory]
    [InlineData(25, 10)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Claimed_points_fly_one_icon_a_point_up_to_ten_leaving_a_tenth_of_a_second_apart(int points, int icons)
    {
        var controller = new SceneObject("Quests").AddComponent<UIEventQuestController>();
        controller.pointImage = new SceneObject("Point");
        controller.pointImage.SetActive(false);
        controller.animContainer = new SceneObject("Flights").AddComponent<RectTransform>();
        controller.target = new SceneObject("Counter").Transform;
        controller.target.Position = new Vector3(100, 0, 0);
        GameGlobals.SetPointRewardOrigin(Vector3.Zero, points);

        var flying = controller.AnimatePointIcons();
        var landings = new List<int>();
        for (var step = 0; step < 12; step++)
        {
            // The first sample falls 0.05 seconds after the first icon lands and the others follow
            // at the icon interval. That margin keeps each sample between two landings, so
            // rounding to whole frames cannot shift a count.
            Run(step == 0 ? UIEventQuestController.kFlightSeconds + 0.05 : UIEventQuestController.kIconInterval);
            landings.Add(controller.LandedIcons);
        }

        Assert.Equal(icons, flying.Count);
        Assert.Equal(Enumerable.Range(1, 12).Select(i => Math.Min(i, icons)), landings);
    }

    [Fact]
    public void A_hero_quest_claim_the_backend_refuses_adds_and_flies_no_points()
    {
        var quest = QuestOfHeroOne();
        // Completes the quest on the client only. The backend has counted no match, so it refuses
        // the claim.
        quest.AddProgress(2);
        var slot = new SceneObject("Row").AddComponent<UIEventQuestSlot>();
        slot.SetQuest(quest);
        var flights = 0;
        GameManager.Ins.Observers.AddListener(EventMessages.EventPointsClaimed, _ => flights++);

        _fixture.Backend.Run(slot.Claim);

        Assert.Equal((0, 0, false), (GameGlobals.EventPoints, flights, quest.claimed));
    }

    [Fact]
    public void A_hero_quest_claim_the_backend_takes_adds_the_stage_points_and_flies_them()
    {
        var quest = QuestOfHeroOne();
        quest.AddProgress(2);
        // The backend needs its own two matches before it pays, whatever the client's progress
        // says.
        _fixture.Service.Events.CountHeroMatch(_fixture.Clocked.Player.UserId, [1]);
        _fixture.Service.Events.CountHeroMatch(_fixture.Clocked.Player.UserId, [1]);
        var slot = new SceneObject("Row").AddComponent<UIEventQuestSlot>();
        slot.SetQuest(quest);

        _fixture.Backend.Run(slot.Claim);

        // The stage's 120 points must arrive in the total and also as the amount handed to the
        // icon flight.
        Assert.Equal((120, 120, true), (GameGlobals.EventPoints, GameGlobals.PointRewardAmount, quest.claimed));
    }

    [Fact]
    public void A_hero_quest_rows_go_button_leads_where_its_kind_is_done_while_in_progress_and_is_off_once_completed()
    {
        var quest = QuestOfHeroOne();
        // The expected event is looked up through the quest's navigation data instead of being
        // named here, so the test follows the definitions. Single requires that the navigation has
        // just one path.
        var path = NavigationAsset.Ins!.FindNavigationData(quest.detail.navigationId)!.paths.Single();
        var sent = 0;
        MessageBus.Current.Listen(GameDefinitionAsset.Ins!.FindGameEvent(path.gameEventId)!.name, () => sent++);
        var row = UiFactory.Element(UiFactory.Canvas("Event quests"), "Row");
        var slot = row.SceneObject.AddComponent<UIEventQuestSlot>();
        slot.navigationButton = UiFactory.Button(row, "Go", "Go", Color.White);
        slot.SetQuest(quest);
        _fixture.Backend.Host.Step(2);

        // Read before the click and before the quest is completed, as the button's state changes
        // later in the test.
        var inProgress = slot.navigationButton.IsInteractable();
        slot.navigationButton.Click();
        _fixture.Backend.Host.Step(30);
        quest.AddProgress(quest.target);
        // Notify comes after the progress is added, so what listens to the quest sees it
        // completed.
        quest.Notify();

        Assert.True(quest.detail.canNavigate);
        Assert.Equal((true, 1, false), (inProgress, sent, slot.navigationButton.IsInteractable()));
    }

    /// <summary>
    /// Entry i opens level i + 1, because level 1 needs no points. Index 1 is therefore level 3,
    /// whose premium reward carries 2 * 10 = 20.
    /// </summary>
    [Fact]
    public void Ten_free_and_ten_premium_entries_make_the_levels_2_to_11()
    {
        ReadTrack(0, 10);
        var list = new SceneObject("List").AddComponent<QuestRewardListController>();

        list.BuildList();

        Assert.Equal(Enumerable.Range(2, 10), list.questRewardList.Select(static row => row.level));
        Assert.Equal("20", list.questRewardList[1].premiumRewards.Single().data);
    }

    /// <summary>
    /// With 250 points the player is at level 3 and the list opens scrolled by 180; with 150, at
    /// level 2, it stays at the top.
    /// </summary>
    [Theory]
    [InlineData(250, 180)]
    [InlineData(150, 0)]
    public void The_reward_list_opens_with_the_players_level_in_view_from_200_points(int points, float offset)
    {
        ReadTrack(points, 10);

        EventQuestRewardPopup.Show();
        // The list is built and scrolled over frames, so its offset is read only after a few
        // steps.
        _fixture.Backend.Host.Step(3);

        var list = World.FindFirst<QuestRewardListController>()!;
        Assert.Equal(offset, list.scroller!.scrollRect!.content!.anchoredPosition.Y);
    }

    /// <summary>
    /// At 150 points level 2 is reached and level 3 is not. Level 3 is tried first and must stay
    /// unclaimed, so the last claimed level can only come from the second claim.
    /// </summary>
    [Fact]
    public void A_level_claims_its_threshold_and_the_backend_pays_only_a_reached_one()
    {
        _fixture.Service.Events.Change(_fixture.Clocked.Player.UserId, static state => state.Points = 150);
        _fixture.Backend.Run(GameService.GetEventQuestReward);
        var list = new SceneObject("List").AddComponent<QuestRewardListController>();
        list.BuildList();
        var cell = new SceneObject("Cell").AddComponent<QuestRewardCellView>();
        var second = list.questRewardList[0];
        var third = list.questRewardList[1];

        cell.SetData(third);
        _fixture.Backend.Run(() => cell.DoClaimReward(third.level, third.freeRewards, 0));
        // The one cell is bound to another row before its claim, as a recycled list cell would be.
        cell.SetData(second);
        _fixture.Backend.Run(() => cell.DoClaimReward(second.level, second.freeRewards, 0));

        Assert.Equal((true, false), (second.freeClaimed, third.freeClaimed));
        Assert.Equal(2, GameGlobals.LastClaimedRewardLevel);
        // The claim must also show in the shared reward record, not only on the list's row.
        Assert.True(GameService.EventQuestReward!.rewardFree[0].isClaim);
    }

    /// <summary>
    /// The 7 given to Show falls into the bracket "4 - 20", so only the fourth row is highlighted.
    /// </summary>
    [Fact]
    public void The_rank_rewards_popup_makes_a_row_per_bracket_of_the_backend_and_highlights_the_players()
    {
        _fixture.Backend.Run(GameService.GetEventLeaderboardRewards);

        var popup = EventLeaderboardRewardInfoPopup.Show(7)!;
        _fixture.Backend.Host.Step(3);

        var rows = popup.slotContainer!.SceneObject.GetChildren(true).Select(static row => row.GetComponent<SeasonRewardSlotNew>()!).ToList();
        Assert.Equal(["1", "2", "3", "4 - 20"], rows.Select(static row => row.rankText!.text));
        Assert.Equal([false, false, false, true], rows.Select(static row => row.highlight!.ActiveSelf));
        Assert.Equal(2, rows[3].rewardContainer!.SceneObject.GetChildren(true).Count());
    }
}
