/*
 * Covers claiming a missed login day by watching a rewarded ad. The constructor builds the whole
 * situation in a fixed order: ad services, a calendar read on day 1, a step past midnight, a
 * second read, ad start-up and then the popup. The tests act on the slot of day 1, using WatchFrom
 * to play an ad for a chosen time and Settle to let ad traffic and game frames catch up with each
 * other.
 */
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.lobby.popups;
using game.playerdata;
using Game.Tests.Boot;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.ads;

namespace Game.Tests.Rewards.Online;

/// <summary>
/// A missed day of the daily-login calendar on a headless game over loopback: the calendar was read on its first day
/// and the services' clock has passed midnight, and rewarded ads come from the local ad service; a missed day is
/// claimed only through a rewarded ad watched to its end from its own ad button.
/// </summary>
[ServicesHost]
public sealed class MissedLoginDaySlotTests : IDisposable
{
    private const string kClaimRoute = "quest/daily-login/claim";
    private const string Device = "calendar-device";
    /// <summary>
    /// Long enough for the ad to count as watched to its end; the early close in the test below
    /// uses 2 seconds.
    /// </summary>
    private const double WatchedSeconds = 6;

    /// <summary>
    /// 13:59 at offset zero is 23:59 in a zone ten hours ahead, so the two minutes added in the
    /// constructor lead to 00:01 of the next day.
    /// </summary>
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 13, 59, 0, TimeSpan.Zero), ClockedPlayer.Zone(10));
    private readonly AppLovinServiceSdk _appLovin;
    private readonly UiDriver _ui;

    public MissedLoginDaySlotTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        // Gives the game the services' clock as its wall clock, so one Advance moves the date for
        // both.
        Host.World.Clock.Wall = _clocked.Clock;
        _ = MainThreadDispatcher.Ins;
        _appLovin = new AppLovinServiceSdk(_clocked.Backend.Services.PlatformUrl, Device);
        // Both ad services must be in place before Ads.Init runs.
        AdSdks.AppLovin = _appLovin;
        AdSdks.IronSource = new IronSourceServiceSdk(_clocked.Backend.Services.PlatformUrl, Device);
        _clocked.Backend.Run(GameService.GetListDailyLogin);
        _clocked.Clock.Advance(TimeSpan.FromMinutes(2));
        // The second read finds day 2 with day 1 unclaimed, which is what makes slot 1 a missed
        // day.
        _clocked.Backend.Run(GameService.GetListDailyLogin);
        global::kolra.ads.Ads.Init();
        Settle();
        DailyLoginRewardPopup.Show();
        _ui.Seconds(1);
        Settle();
    }

    public void Dispose() => _clocked.Dispose();

    private HeadlessHost Host => _clocked.Backend.Host;

    private static UIDailyLoginRewardSlot Slot(int day) =>
        World.FindFirst<DailyLoginRewardPopup>()!.SceneObject.GetComponentsInChildren<UIDailyLoginRewardSlot>().Single(slot => slot.dayIndex == day);

    /// <summary>
    /// Repeats the wait because the frames stepped after it can start new ad requests; four rounds
    /// bound the exchange.
    /// </summary>
    private void Settle()
    {
        for (var round = 0; round < 4; round++)
        {
            Host.Wait(_appLovin.Idle);
            Host.Step(2);
        }
    }

    /// <summary>Presses the day's ad button and closes the ad after the seconds, on the services' clock and in game frames.</summary>
    private void WatchFrom(UIDailyLoginRewardSlot slot, double seconds)
    {
        Host.StepUntil(() => slot.adsButton!.button!.interactable, 600, "a rewarded ad is ready");
        slot.adsButton!.button!.Click();
        Settle();
        // Both times have to move: Advance shifts the services' clock at once, and RunSeconds then
        // plays the same span in game frames.
        _clocked.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.RunSeconds(seconds);
        _appLovin.Overlay!.Close();
        Settle();
    }

    private static string[] Texts(Component popup) =>
        [.. popup.SceneObject.GetComponentsInChildren<TextLabel>().Where(static label => label.IsActiveAndEnabled).Select(static label => label.text)];

    [Fact]
    public void A_missed_day_shows_its_ad_button_with_the_claim_area_pressable_while_an_ad_is_ready_and_a_press_of_it_claims_nothing()
    {
        var missed = Slot(1);

        // This is the claim area, not the ad button. It is pressable, as checked below, yet
        // pressing it must send no claim.
        missed.claimButton!.Click();
        Settle();

        Assert.Equal((DailyLoginSlotState.Missed, DailyLoginSlotState.Today, DailyLoginSlotState.Future), (missed.State, Slot(2).State, Slot(3).State));
        Assert.Equal((true, true, true, false), (missed.AdsBtn!.ActiveSelf, missed.availableAds!.ActiveSelf, missed.claimButton.interactable, missed.canClaimButton!.ActiveSelf));
        Assert.Equal(0, _clocked.Backend.Calls(kClaimRoute));
    }

    [Fact]
    public void An_ad_closed_early_tells_so_and_claims_nothing_and_one_watched_to_its_end_claims_the_missed_day_once()
    {
        var gold = _clocked.Player.Balance(LocalServices.Backend.BackendLedger.Igc);

        WatchFrom(Slot(1), 2);
        var notice = World.FindFirst<ConfirmationPopup>();
        // The texts and the call count are taken before the notice is hidden and the second ad
        // runs, since both would change what can be read.
        var noticeTexts = notice is null ? [] : Texts(notice);
        var callsAfterEarlyClose = _clocked.Backend.Calls(kClaimRoute);
        notice?.Hide();
        WatchFrom(Slot(1), WatchedSeconds);
        Host.StepUntil(() => World.FindFirst<UIRewardQueuePopup>() is not null, 60 * 60, "the claimed gift shows");
        // The claimed gift can show before the calendar has been read again, so the listed day
        // needs its own wait.
        Host.StepUntil(() => GameService.DailyLoginData!.activeDays.Count > 0, 60 * 60, "the calendar is read again");

        Assert.Contains(UIDailyLoginRewardSlot.kAdFailedTitle, noticeTexts);
        Assert.Contains(UIDailyLoginRewardSlot.kAdFailedText, noticeTexts);
        Assert.Equal((0, 1), (callsAfterEarlyClose, _clocked.Backend.Calls(kClaimRoute)));
        Assert.Equal(gold + 200, _clocked.Player.Balance(LocalServices.Backend.BackendLedger.Igc));
        Assert.Null(World.FindFirst<DailyLoginRewardPopup>());
        Assert.Equal(2, GameService.DailyLoginData!.day);
        Assert.Equal(["1"], GameService.DailyLoginData.activeDays);
        // Claiming a missed day must not mark today's own reward as received; day 2 is still open.
        Assert.False(UserSaveData.Ins.ReceiveDailyLoginReward);
    }
}
