/*
 * Plays the daily-login calendar by screen input in a game whose date comes from a FrameWallClock,
 * so a test chooses the UTC time it starts at and moves it only by stepping frames. Both tests
 * first run CloseUntilCalendar, which leaves the calendar on top. Slots and ClaimWords then read
 * that popup from the scene, so they need it to exist. What the screen offers is compared with the
 * claimed days the backend stores, and one test carries on past midnight.
 */
using Engine;
using Engine.UI;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.shop.currencies;
using game_service;
using LocalServices.Backend.State;

namespace Game.Tests.Journeys;

/// <summary>A new guest meets the daily-login calendar over the lobby and claims the first day by a press.</summary>
[ServicesHost]
public sealed class DailyLoginJourneyTests
{
    [Fact]
    public void A_new_guest_claims_day_1_the_only_day_that_reads_claim_and_keeps_the_backend_s_balance()
    {
        // Nine in the morning leaves fifteen hours to midnight, so the day cannot change while
        // this test steps its frames.
        using var game = FrameWallClock.Start(new DateTimeOffset(2027, 3, 10, 9, 0, 0, TimeSpan.Zero));
        game.Screen.PlayAsNewGuest();
        CloseUntilCalendar(game.Screen);

        // This query and the next are lazy and run inside their asserts, so both asserts must come
        // before the tap that changes the slots.
        var claimable = Slots().Where(static slot => slot.claimButton!.IsInteractable()).Select(static slot => slot.dayIndex);
        var readingClaim = Slots().Where(static slot => ClaimWords(slot) is not null).Select(static slot => slot.dayIndex);
        Assert.Equal([1], claimable);
        Assert.Equal([1], readingClaim);

        game.Screen.Tap(ClaimWords(Slots().Single(static slot => slot.dayIndex == 1))!);
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<UIRewardQueuePopup>() is not null, ScreenInput.kShowFrames, "the reward popup");
        // The texts are taken while the reward popup is open, because Collect closes it and the
        // gift is looked for only at the end.
        var shown = game.Screen.Texts();
        game.Screen.TapText(RewardPopupLook.kCollect);
        game.Screen.WaitUntil(() => World.FindFirst<UIRewardQueuePopup>() is null, ScreenInput.kShowFrames, "the reward popup's closing");
        game.Screen.CloseGreetings();

        var backend = game.Backend.Services.Backend;
        var userId = GameService.UserData!.userID;
        var balance = backend.Accounts.Find(userId)!.Igc;
        Assert.Equal([1], backend.Documents.Player<DailyLoginState>(userId).ClaimedDays);
        Assert.Contains(GameService.DailyLoginData!.dataConfig[0].itemGift!.data, string.Concat(shown));
        Assert.Equal(balance, IGC.Value);
    }

    [Fact]
    public void A_day_that_begins_while_the_lobby_shows_brings_the_calendar_back_with_day_2_to_claim()
    {
        // Two minutes before midnight: the greetings and the claim must fit into 120 game seconds,
        // and the wait for the new day stays short.
        var start = new DateTimeOffset(2027, 3, 10, 23, 58, 0, TimeSpan.Zero);
        using var game = FrameWallClock.Start(start, out var clock);
        game.Screen.PlayAsNewGuest();
        CloseUntilCalendar(game.Screen);
        game.Screen.Tap(ClaimWords(Slots().Single(static slot => slot.dayIndex == 1))!);
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<UIRewardQueuePopup>() is not null, ScreenInput.kShowFrames, "the reward popup");
        game.Screen.TapText(RewardPopupLook.kCollect);
        game.Screen.CloseGreetings();
        // Midnight of the start's day in UTC, as an offset time: a plain date would be read in the machine's time zone.
        var nextDay = new DateTimeOffset(start.UtcDateTime.Date.AddDays(1), TimeSpan.Zero);
        Assert.True(clock.GetUtcNow() < nextDay, $"day 1 was claimed before midnight: {clock.GetUtcNow()}");
        // The calendar must be gone here, or the wait below would be met at once by the old popup.
        Assert.Null(World.FindFirst<DailyLoginRewardPopup>());

        // The wait is counted in frames, 60 to a second, with ten seconds to spare: 90 seconds
        // left gives (90 + 10) * 60 = 6000 frames.
        var midnight = (float)(nextDay - clock.GetUtcNow()).TotalSeconds;
        game.Screen.WaitUntil(() => World.FindFirst<DailyLoginRewardPopup>() is not null, (int)((midnight + 10) * 60), "the calendar of the new day");
        game.Screen.Seconds(1);

        Assert.Equal([2], Slots().Where(static slot => slot.claimButton!.IsInteractable()).Select(static slot => slot.dayIndex));
        Assert.Equal([1], game.Backend.Services.Backend.Documents.Player<DailyLoginState>(GameService.UserData!.userID).ClaimedDays);
    }

    /// <summary>Closes the popups that greet a new player until the daily-login calendar is the one on top.</summary>
    private static void CloseUntilCalendar(ScreenInput screen)
    {
        // The bound ends the loop with a failure if the calendar is not among the first twelve
        // popups.
        for (var shown = 0; shown < 12; shown++)
        {
            screen.WaitUntil(() => screen.TopPopup() is not null, Boot.BootRun.kBootFrames, "a greeting popup");
            if (screen.TopPopup()!.GetComponent<DailyLoginRewardPopup>() is not null)
            {
                screen.Seconds(1);
                return;
            }
            screen.ClosePopup();
        }
        Assert.Fail("The daily-login calendar never came up.");
    }

    private static List<UIDailyLoginRewardSlot> Slots() =>
        World.FindFirst<DailyLoginRewardPopup>()!.SceneObject.GetComponentsInChildren<UIDailyLoginRewardSlot>().ToList();

    /// <summary>
    /// Null means no active label in the slot reads as the claim text, which the first test uses to
    /// filter the slots.
    /// </summary>
    private static TextLabel? ClaimWords(UIDailyLoginRewardSlot slot) => slot.SceneObject.GetComponentsInChildren<TextLabel>()
        .FirstOrDefault(static label => label.IsActiveAndEnabled && label.text == DailyLoginRewardPopupLook.kClaim);
}
