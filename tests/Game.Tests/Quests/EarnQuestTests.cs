/*
 * Checks how finished earn quests are collected when their group is shown, and how the group's box
 * is then claimed, paid and reported. Progress goes in twice, through CoreHandler actions for the
 * device and through the quest service for the backend, so a test can make the two sides agree or
 * disagree. Progress has to be in place before the popup opens, because opening is what collects
 * the quests. The outcome is then read from UserQuest, the currency balances and the GameGlobals
 * fields that carry a claim over to the result popup.
 */
using Backend.Contract;
using Engine;
using Engine.Tests.UI;
using game.core;
using game.liveops.quests;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.boot;
using kolra.meta.quests;
using kolra.userdata;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Quests;

/// <summary>
/// The earn quests of the shipped quest asset over loopback on the local backend: the first group (login, three
/// matches played, one won) collects its quests when shown, and its box is the backend's box 1, which pays 150 gold
/// and a 50 gold bonus once the day's quests 101 to 103 are claimed there.
/// </summary>
[ServicesHost]
public sealed class EarnQuestTests : IDisposable
{
    /// <summary>
    /// Call counts and armed answers are both looked up by this route, so it has to match the path
    /// the claim is sent to.
    /// </summary>
    private const string kClaimRoute = "quest/group/claim";
    /// <summary>
    /// UserQuest knows the group by this id, while its view and the backend's claim call use the
    /// number 1; likewise 1102 goes with view 2.
    /// </summary>
    private const int kFirstGroup = 1101;

    /// <summary>
    /// The clock starts in mid-morning, hours from midnight, so the few seconds a test plays do not
    /// cross into another day's quests.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly UiDriver _ui;

    public EarnQuestTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        BootLoader.SelectProfile();
        // Runs after the profile is selected, so the login update works under that profile.
        UserQuest.Ins.UpdateLogin();
    }

    public void Dispose() => _clocked.Dispose();

    private LocalBackend Backend => _clocked.Backend;

    /// <summary>
    /// Looked up anew at each use, so an assertion after a claim reads the current state; the group
    /// has to exist, as null is not handled.
    /// </summary>
    private static QuestGroup FirstGroup => UserQuest.Ins.FindGroup(kFirstGroup)!;

    /// <summary>
    /// A popup can be present but hidden, so only a visible one counts, and null means no result is
    /// on screen.
    /// </summary>
    private static DailyQuestRewardPopup? ShownResult => World.FindAll<DailyQuestRewardPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible);

    /// <summary>The first group's quests are done on the device: a login, three matches played and one won.</summary>
    private static void PlayOnDevice()
    {
        // These actions raise only the device's counts. A test that calls this without
        // PlayOnBackend has a box that looks claimable but that the backend refuses.
        CoreHandler.DoAction(ActionDefinition.LoginDayAction(), 1);
        CoreHandler.DoAction(GameActionIds.MatchPlayed(), 3);
        CoreHandler.DoAction(GameActionIds.MatchOutcomeAction(), 1);
    }

    /// <summary>The backend counts three matches and a win, and the player claims the day's quests 101 to 103 there.</summary>
    private void PlayOnBackend()
    {
        _clocked.Service.Quests.Count(_clocked.Player.UserId, QuestGoals.MatchPlayed, 3);
        _clocked.Service.Quests.Count(_clocked.Player.UserId, QuestGoals.MatchWon);
        // Quest 101 is the sign-in, which needs no count from here; 102 and 103 rest on the
        // matches counted above. Each claim has to succeed, or the backend would not pay the box
        // later.
        Assert.All(new[] { 101, 102, 103 }, id => Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimPointDailyQuestByID(id)).code));
    }

    private UIDailyQuestGroup OpenPopup()
    {
        DailyQuestPopup.Show();
        // Gives the popup time to open and build its group views, which the search below depends
        // on.
        _ui.Seconds(1);
        return World.FindAll<UIDailyQuestGroup>().Single(static group => group.questID == 1);
    }

    /// <summary>Clicks the box and waits its claim out in real time.</summary>
    private void ClickBox(UIDailyQuestGroup group)
    {
        group.uiQuestPointReward!.button!.Click();
        // Claiming is set by the click, so the box must be claimable when this is called. The
        // second that follows lets the result popup appear.
        _ui.Host.Wait(group.Claiming!);
        _ui.Seconds(1);
    }

    [Fact]
    public void Showing_a_group_claims_its_completed_quests_for_their_points_and_leaves_unfinished_groups_alone()
    {
        PlayOnDevice();

        var group = OpenPopup();

        Assert.All(UserQuest.Ins.FindByGroup(kFirstGroup), static quest => Assert.True(quest.claimed));
        // The three collected quests add up to 30 points, the amount the other tests pass to
        // CanClaim for this box.
        Assert.Equal(30, FirstGroup.point);
        Assert.True(group.uiQuestPointReward!.button!.interactable);
        // Comparing the whole list also pins the second group at two quests, both still unclaimed.
        Assert.Equal([false, false], UserQuest.Ins.FindByGroup(1102).Select(static quest => quest.claimed));
        Assert.False(World.FindAll<UIDailyQuestGroup>().Single(static view => view.questID == 2).uiQuestPointReward!.button!.interactable);
    }

    [Fact]
    public void A_box_claimed_on_the_backend_pays_once_shows_its_result_and_a_second_claim_that_day_is_answered_quest_claimed()
    {
        PlayOnBackend();
        PlayOnDevice();
        // Taken after both sides have played, so a later difference comes from the box alone.
        var (cgc, igc, serverGold) = (CGC.Value, IGC.Value, _clocked.Player.Balance(BackendLedger.Igc));
        var group = OpenPopup();

        group.uiQuestPointReward!.button!.Click();
        Assert.False(group.uiQuestPointReward.button.interactable);
        // Calls the handler directly, past the disabled button, so the single backend call
        // asserted below shows that the handler itself starts no second claim.
        group.uiQuestPointReward.OnClick();
        _ui.Host.Wait(group.Claiming!);
        _ui.Seconds(1);

        Assert.Equal(1, Backend.Calls(kClaimRoute));
        // 150 gold and the 50 bonus make 200; the other currency must not move.
        Assert.Equal((cgc, igc + 200), (CGC.Value, IGC.Value));
        Assert.False(FirstGroup.CanClaim(30));
        // The flag was raised by the claim and is cleared once the result popup has been shown for
        // it.
        Assert.False(GameGlobals.RewardResultPending);
        Assert.Equal(10, GameGlobals.DailyQuestPoint);
        // Box 1 is worth 10 points. The bonus of 50 is listed by itself and is also contained in
        // the 200 total.
        Assert.Equal((10f, 0f, 50f, 0, 200), (ShownResult!.rewardControl!.Point_, ShownResult.ecgcBonus, ShownResult.igcBonus,
            ShownResult.rewardControl.EcgcReward, ShownResult.rewardControl.IgcReward));
        Assert.DoesNotContain(World.FindAll<DailyQuestPopup>(), static popup => popup.Popup.IsVisible);
        // Goes straight to the service, so this answer is the backend's own and no device state
        // can hold the claim back.
        var again = Backend.Run(() => GameService.UpdateQuestClaim(1));
        Assert.Equal((ResponseCode.QUEST_CLAIMED, 0, 0), (again.code, again.igc, again.igcPoint));
        Assert.Equal(serverGold + 200, _clocked.Player.Balance(BackendLedger.Igc));
    }

    [Fact]
    public void A_box_the_backend_refuses_pays_nothing_shows_no_result_and_stays_claimable()
    {
        // Only the device is played: the box can be clicked, but quests 101 to 103 are unclaimed
        // on the backend, which therefore refuses.
        PlayOnDevice();
        var (cgc, igc) = (CGC.Value, IGC.Value);
        var group = OpenPopup();

        ClickBox(group);

        Assert.Equal(1, Backend.Calls(kClaimRoute));
        Assert.Equal((cgc, igc), (CGC.Value, IGC.Value));
        Assert.True(FirstGroup.CanClaim(30));
        Assert.True(group.uiQuestPointReward!.button!.interactable);
        Assert.False(GameGlobals.RewardResultPending);
        Assert.Null(ShownResult);
        Assert.True(World.FindFirst<DailyQuestPopup>()!.Popup.IsVisible);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(-1)]
    [InlineData(500)]
    public void A_box_answered_with_a_failure_code_after_it_was_paid_elsewhere_changes_nothing(int code)
    {
        PlayOnDevice();
        // The failure travels as HTTP 200 with its code in the body and non-zero amounts beside
        // it, so a claim that used the amounts without checking the code would fail this test.
        Backend.Services.Backend.Faults.Arm(kClaimRoute, BackendFault.Body(200, $$"""{"code":{{code}},"igc":300,"cgc":30,"igcPoint":5,"cgcPoint":5}"""));
        var (cgc, igc) = (CGC.Value, IGC.Value);
        var group = OpenPopup();

        ClickBox(group);

        Assert.Equal((cgc, igc), (CGC.Value, IGC.Value));
        Assert.Equal((0, 0, 0, 0), (GameGlobals.DailyQuestCgc, GameGlobals.DailyQuestIgc, GameGlobals.DailyQuestCgcPoint, GameGlobals.DailyQuestIgcPoint));
        Assert.True(FirstGroup.CanClaim(30));
        Assert.True(group.uiQuestPointReward!.button!.interactable);
        Assert.Null(ShownResult);
    }

    [Fact]
    public void With_the_data_on_the_device_the_box_is_claimed_without_the_backend_and_the_result_shows_no_stale_bonus()
    {
        // Replaces the profile chosen in the constructor, before the click that depends on it. The
        // amounts set next play the part of an earlier claim's leftovers.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        (GameGlobals.DailyQuestCgc, GameGlobals.DailyQuestIgc, GameGlobals.DailyQuestCgcPoint, GameGlobals.DailyQuestIgcPoint) = (35, 200, 5, 50);
        PlayOnDevice();
        var group = OpenPopup();

        ClickBox(group);

        Assert.Equal(0, Backend.Calls(kClaimRoute));
        Assert.False(FirstGroup.CanClaim(30));
        // The planted 35, 200, 5 and 50 must all be gone; only the 10 points of box 1 remain.
        Assert.Equal((10f, 0f, 0f, 0, 0), (ShownResult!.rewardControl!.Point_, ShownResult.ecgcBonus, ShownResult.igcBonus,
            ShownResult.rewardControl.EcgcReward, ShownResult.rewardControl.IgcReward));
    }

    [Fact]
    public void A_daily_login_claim_pops_no_earn_result_while_an_earn_result_left_waiting_shows_at_the_next_opening()
    {
        // The daily login's pending flag is separate from RewardResultPending: the popup must
        // neither react to it nor clear it.
        GameGlobals.RewardClaimPending = true;

        OpenPopup();

        Assert.Null(ShownResult);
        Assert.True(GameGlobals.RewardClaimPending);
        // The popup has to be closed first, so that the next Show is a new opening that looks at
        // the result flag.
        World.FindFirst<DailyQuestPopup>()!.Hide();
        _ui.Seconds(1);
        GameGlobals.RewardResultPending = true;

        DailyQuestPopup.Show();
        _ui.Seconds(1);

        Assert.NotNull(ShownResult);
        Assert.False(GameGlobals.RewardResultPending);
        Assert.DoesNotContain(World.FindAll<DailyQuestPopup>(), static popup => popup.Popup.IsVisible);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 30)]
    [InlineData(4, 99)]
    public void A_claimed_box_leaves_its_result_waiting_with_the_points_of_its_number(int questID, int points)
    {
        // 99 marks the value as untouched: numbers 1 to 3 overwrite it with ten points each step,
        // while 4 has no points of its own and leaves it.
        GameGlobals.DailyQuestPoint = 99;
        var group = new SceneObject("Group").AddComponent<UIDailyQuestGroup>();
        group.questID = questID;

        group.OnRewardClaimed();

        Assert.Equal((true, points), (GameGlobals.RewardResultPending, GameGlobals.DailyQuestPoint));
    }

    /// <summary>Closing the result asks for at most 20 coins of each currency with a bonus, and none of a currency without one.</summary>
    [Theory]
    [InlineData(35, 5, 0, 0, true, 20, 0)]
    [InlineData(8, 5, 0, 0, true, 8, 0)]
    [InlineData(0, 0, 200, 50, true, 0, 20)]
    [InlineData(35, 0, 0, 0, false, 0, 0)]
    public void Closing_the_result_asks_for_the_coin_fly_of_each_currency_with_a_bonus(int cgc, int cgcPoint, int igc, int igcPoint,
        bool fly, int cgcCoins, int igcCoins)
    {
        (GameGlobals.DailyQuestCgc, GameGlobals.DailyQuestCgcPoint, GameGlobals.DailyQuestIgc, GameGlobals.DailyQuestIgcPoint) = (cgc, cgcPoint, igc, igcPoint);
        // The amounts and points have to be set before Show, since the popup takes its figures
        // from these fields.
        GameGlobals.DailyQuestPoint = 20;
        DailyQuestRewardPopup.Show();
        _ui.Seconds(1);
        var result = ShownResult!;
        Assert.Equal((20f, (float)cgcPoint, (float)igcPoint), (result.rewardControl!.Point_, result.rewardControl.EcgcBonus, result.rewardControl.IgcBonus));

        result.OnClose();
        _ui.Seconds(1);

        // With a bonus, 35 is cut to 20 and 8 stays 8. In the last case 35 has no bonus, so the
        // count is 0 and no flight is asked for.
        Assert.Equal((fly, cgcCoins, igcCoins), (GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount, GameGlobals.IgcFlyCount));
        Assert.Null(ShownResult);
    }
}
