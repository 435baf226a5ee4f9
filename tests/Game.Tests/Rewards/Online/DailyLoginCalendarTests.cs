/*
 * Checks the daily-login popup from two sources of calendar data. The layout and state tests
 * assign GameService.DailyLoginData directly, while the claim tests fill it from the local backend
 * with Read(). Either way the data must be in place before Open(), as the slots take their states
 * from it. Claims then go through a slot's button, and the tests compare backend call counts,
 * balances, queued rewards and the popups left on screen.
 */
using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;
using game.shop.currencies;
using Game.Tests.Boot;
using Game.Tests.Services;
using game_service;
using kolra;
using LocalServices.Backend;

namespace Game.Tests.Rewards.Online;

/// <summary>
/// The daily-login popup with its day slots: their states from a calendar, and their claims over loopback on the
/// local backend, whose calendar gives 200 gold on day 1 and hero 12 (or 300 gold when owned) on day 3.
/// </summary>
[ServicesHost]
public sealed class DailyLoginCalendarTests : IDisposable
{
    private const string kClaimRoute = "quest/daily-login/claim";

    /// <summary>
    /// The fixed start makes the calendar day depend on the test's own Advance calls, not on the
    /// machine's date.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly UiDriver _ui;

    public DailyLoginCalendarTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
    }

    public void Dispose() => _clocked.Dispose();

    private LocalBackend Backend => _clocked.Backend;

    /// <summary>
    /// Searched for anew at each use, so null is how the tests see that the calendar has hidden.
    /// </summary>
    private static DailyLoginRewardPopup? Calendar => World.FindFirst<DailyLoginRewardPopup>();

    /// <summary>
    /// Needs an open calendar, and Single throws unless exactly one slot carries the day.
    /// </summary>
    private static UIDailyLoginRewardSlot Slot(int day) =>
        Calendar!.SceneObject.GetComponentsInChildren<UIDailyLoginRewardSlot>().Single(slot => slot.dayIndex == day);

    /// <summary>
    /// Steps a second of frames before returning. The popup may already have hidden itself by then,
    /// so tests that expect this look at Calendar instead of the returned reference.
    /// </summary>
    private DailyLoginRewardPopup Open()
    {
        var popup = DailyLoginRewardPopup.Show();
        _ui.Seconds(1);
        return popup;
    }

    private void Read() => Backend.Run(GameService.GetListDailyLogin);

    /// <summary>
    /// The wait is only meaningful if Claiming turns true within the click itself. It ends on
    /// success and failure alike, so callers check the outcome; the extra second lets the following
    /// popups appear or hide.
    /// </summary>
    private void Claim(UIDailyLoginRewardSlot slot)
    {
        slot.claimButton!.Click();
        _ui.Host.StepUntil(() => !slot.Claiming, 60 * 60, "the claim is answered");
        _ui.Seconds(1);
    }

    /// <summary>
    /// Today is day 3 in each case. Day 5 appears twice: listed as claimed it shows the claimed
    /// mark although it lies ahead, and unlisted it is a future day with the tile offset. Day 1
    /// unlisted is missed and gets the advert button.
    /// </summary>
    public static TheoryData<int, int[], bool, bool, bool, bool, float> States => new()
    {
        // day, claimed days, claimed mark, claim pressable, advert button, today's decoration and claim words, tile offset
        { 5, [5], true, false, false, false, 0 },
        { 1, [], false, false, true, false, 0 },
        { 5, [], false, false, false, false, UIDailyLoginRewardSlot.kFutureOffset },
        { 3, [], false, true, false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_day_shows_claimed_when_listed_missed_before_today_future_after_it_and_claimable_today(
        int day, int[] claimed, bool mark, bool pressable, bool advert, bool today, float offset)
    {
        GameService.DailyLoginData = new DailyLoginResult
        {
            dataConfig = [.. Enumerable.Range(1, 7).Select(static day => new DailyLoginReward { day = day, itemGift = new DailyRewardItems { itemId = 0, data = "100" } })],
            activeDays = [.. claimed.Select(static day => day.ToString(CultureInfo.InvariantCulture))],
            day = 3,
        };
        Open();

        var slot = Slot(day);
        // Only enabled labels count, so claim words present on a hidden label do not pass for
        // shown ones.
        var claimWords = slot.SceneObject.GetComponentsInChildren<TextLabel>()
            .Any(static label => label.IsActiveAndEnabled && label.text == DailyLoginRewardPopupLook.kClaim);
        // One flag, today, stands for three separate signs: the claim decoration, the claim words
        // and the highlight must agree.
        Assert.Equal((mark, pressable, advert, today, today, today, offset),
            (slot.tile!.Claimed, slot.claimButton!.interactable, slot.AdsBtn!.ActiveSelf, slot.canClaimButton!.ActiveSelf, claimWords,
                slot.highlight!.ActiveSelf, slot.rewardUI!.anchoredPosition.Y));
    }

    [Fact]
    public void A_missed_days_advert_button_sits_inside_its_slot_below_the_day_tile()
    {
        GameService.DailyLoginData = new DailyLoginResult
        {
            dataConfig = [.. Enumerable.Range(1, 7).Select(static day => new DailyLoginReward { day = day, itemGift = new DailyRewardItems { itemId = 0, data = "100" } })],
            day = 3,
        };
        Open();

        var slot = Slot(1);
        var advert = slot.AdsBtn!.GetComponent<RectTransform>()!.ScreenRect;
        var tile = slot.tile!.GetComponent<RectTransform>()!.ScreenRect;
        var plate = slot.rewardUI!.ParentRect!.ScreenRect;
        Assert.True(slot.AdsBtn.ActiveSelf);
        // A shared area of zero allows the two rectangles to touch at an edge but not to cover
        // each other.
        var overlap = advert.Intersect(tile);
        Assert.Equal(0, overlap.Width * overlap.Height);
        // Intersecting with the plate gives the button's rectangle back unchanged only when it
        // lies wholly inside.
        Assert.Equal(advert, advert.Intersect(plate));
    }

    [Fact]
    public void A_double_tap_on_today_sends_one_claim_whose_gift_the_reward_queue_popup_shows_as_the_calendar_hides()
    {
        Read();
        Open();
        var slot = Slot(1);
        var lobbyTold = 0;
        // With callNow off, subscribing does not raise the count, so the 1 expected below comes
        // from the claim.
        GameBroker.SubscribeAction(LobbyNames.kDailyLoginScope, _ => lobbyTold++, callNow: false);

        slot.claimButton!.Click();
        // No frame has been stepped yet: the button must be blocked within the first click, or the
        // second would send another claim.
        Assert.False(slot.claimButton.interactable);
        slot.claimButton.Click();
        _ui.Host.StepUntil(() => !slot.Claiming, 60 * 60, "the claim is answered");
        _ui.Seconds(1);

        Assert.Equal(1, Backend.Calls(kClaimRoute));
        Assert.NotNull(World.FindFirst<UIRewardQueuePopup>());
        Assert.Null(Calendar);
        // The pending flag is down again because the reward popup has already opened, while the
        // entry of 200 is still in the queue.
        Assert.Equal((true, false, 1), (UserSaveData.Ins.ReceiveDailyLoginReward, GameGlobals.RewardClaimPending, lobbyTold));
        Assert.Equal([200], GameGlobals.PendingRewards.Select(static entry => entry.RandomAmount));
        Assert.Null(LoadingBuyPopup.Instance);
    }

    [Fact]
    public void A_repeated_claim_of_the_day_pays_nothing_and_leaves_the_slot_claimable()
    {
        Read();
        // Claims day 1 without a slot, so the backend holds it as claimed while the calendar
        // opened below still offers it.
        Backend.Run(() => GameService.ClaimDailyLoginReward(1));
        // Clears what the first claim left behind, so the checks below see only the effect of the
        // second.
        GameGlobals.PendingRewards.Clear();
        UserSaveData.Ins.ReceiveDailyLoginReward = false;
        Open();
        using var log = Log.Capture();

        Claim(Slot(1));

        // One call is the direct claim and one the button's, which shows that the refusal came
        // from the backend and not from a blocked button.
        Assert.Equal(2, Backend.Calls(kClaimRoute));
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.False(UserSaveData.Ins.ReceiveDailyLoginReward);
        Assert.True(Slot(1).claimButton!.interactable);
        Assert.Contains(log.Lines, static line => line.Message.StartsWith(UIDailyLoginRewardSlot.kClaimFailed, StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_claim_hides_the_loading_popup_and_leaves_the_slot_claimable_for_a_claim_that_then_succeeds()
    {
        Read();
        Open();
        // The fault is armed once and spent by the first claim, so the second goes through without
        // disarming anything.
        Backend.Services.Backend.Faults.Arm(kClaimRoute, BackendFault.Status(500));

        Claim(Slot(1));
        Assert.Equal((true, false, true), (Slot(1).claimButton!.interactable, UserSaveData.Ins.ReceiveDailyLoginReward, Calendar is not null));
        Assert.Null(LoadingBuyPopup.Instance);

        Claim(Slot(1));
        Assert.True(UserSaveData.Ins.ReceiveDailyLoginReward);
        Assert.Null(Calendar);
    }

    [Fact]
    public void An_owned_gift_adds_its_gold_conversion_once_and_the_notice_states_the_amount()
    {
        // Each round claims the current day and moves the clock on by one, so days 1 and 2 are
        // claimed and the calendar then stands on day 3.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Read();
            Backend.Run(() => GameService.ClaimDailyLoginReward(GameService.DailyLoginData!.day));
            _clocked.Clock.Advance(TimeSpan.FromDays(1));
        }
        // The hero must be owned before day 3 is claimed, or the gift would be the hero and not
        // its gold.
        _clocked.Player.ChangeCollection(static state => state.Cards.Add(HeroAccount.NewCard("owned", 12)));
        Read();
        GameGlobals.PendingRewards.Clear();
        // Taken after the first two claims, so the difference below is the conversion of 300
        // alone; a conversion added twice would show as 600.
        var gold = IGC.Value;
        Open();

        Claim(Slot(3));

        Assert.Equal(gold + 300, IGC.Value);
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.Null(Calendar);
        var notice = World.FindFirst<ConfirmationPopup>()!;
        Assert.Contains("300 gold", notice.SceneObject.GetComponentsInChildren<TextLabel>().Select(static label => label.text).First(static text => text.Contains("gold", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_calendar_enabled_beside_a_game_manager_after_a_claim_set_the_granted_flag_opens_the_reward_queue_popup_and_hides()
    {
        Read();
        _ = GameManager.Ins;
        // The entry and the flag are set by hand to stand in the state a finished claim leaves; no
        // slot is pressed here.
        GameGlobals.PendingRewards.Add(GameGlobals.BuildRewardEntry(ItemType.IGC, "200"));
        GameGlobals.RewardClaimPending = true;

        Open();
        var queue = World.FindFirst<UIRewardQueuePopup>();
        // The null check leaves a missing popup to the assertion below, and waiting before the
        // assertions means a failing one cannot skip the wait.
        if (queue is not null)
        {
            Backend.Host.Wait(() => queue.Correction); // its balance read must not outlive the test
        }

        Assert.NotNull(queue);
        Assert.Null(Calendar);
        Assert.False(GameGlobals.RewardClaimPending);
    }
}
