using Engine;
using Engine.Platform;
using Engine.UI;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.lobby.popups;
using game_service;
using Showcases.Heroes;

namespace Showcases.Rewards;

/// <summary>
/// A missed day of the daily-login calendar claimed after a rewarded ad: a new guest whose calendar started two server
/// days ago opens it from the lobby's login-gift button and its calendar tab, on its third day with the first two
/// missed, each with its watch-ad button; an ad closed early tells that it was not completed and claims nothing; an ad
/// watched to its end claims the first day on the backend, whose gift shows in the reward popup; opened again, the
/// calendar shows the first day claimed and the second still missed.
/// </summary>
public sealed class MissedLoginDayShowcase : FromLobbyShowcase
{
    public const int kLeadDays = 2;
    private const int kLookFrames = 240;

    public override string Name => "rewards/missed-day";

    public override string Description => "A missed day of the daily-login calendar from the lobby's login-gift button, claimed after a rewarded ad watched to its end; an ad closed early claims nothing.";

    /// <summary>The daily-login popup, while it stands.</summary>
    public static DailyLoginRewardPopup? Calendar => World.FindFirst<DailyLoginRewardPopup>();

    /// <summary>The calendar's slot of the day, while the calendar shows.</summary>
    public static UIDailyLoginRewardSlot? Slot(int day) =>
        Calendar?.SceneObject.GetComponentsInChildren<UIDailyLoginRewardSlot>().FirstOrDefault(slot => slot.IsActiveAndEnabled && slot.dayIndex == day);

    private static AdOverlay? Ad => World.FindFirst<AdOverlay>();

    private static bool AdReady(int day) => Slot(day)?.adsButton?.button is { interactable: true, IsActiveAndEnabled: true };

    public override void Build(Scene scene)
    {
        Step("the backend's new login calendars start two server days back", static () => LocalServiceSwitch.StartLoginCalendarsEarlier(kLeadDays));
        EnterLobbyAsGuest();
        OpenCalendar();
        WaitUntil("the calendar stands on its third day, the first two missed with an ad ready", static () =>
            Slot(1) is { State: DailyLoginSlotState.Missed, AdsBtn.ActiveSelf: true } && Slot(2) is { State: DailyLoginSlotState.Missed }
            && Slot(3) is { State: DailyLoginSlotState.Today } && AdReady(1), HeroCollectionShowcase.kAnswerFrames);
        Assert("the backend names the third day", static () => GameService.DailyLoginData is { day: kLeadDays + 1, activeDays.Count: 0 });
        WaitFrames("look at the missed days", kLookFrames + 60);

        Tap("watch the first day's ad", static () => Slot(1)?.adsButton?.button);
        WaitUntil("the ad runs with seconds still to go", static () => Ad is { Watched: false, Remaining: > 0.5 }, HeroCollectionShowcase.kAnswerFrames);
        Tap("close it early", static () => Ad?.SceneObject.GetComponentInChildren<Button>());
        WaitUntil("a notice tells the ad was not completed", static () => Notice() is not null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the day is still missed", static () => Slot(1) is { State: DailyLoginSlotState.Missed } && World.FindFirst<UIRewardQueuePopup>() is null);
        WaitFrames("look at the notice", kLookFrames / 2);
        Tap("close the notice", static () => Notice()?.confirmButton);
        WaitUntil("the next ad is ready", static () => Notice() is null && AdReady(1), HeroCollectionShowcase.kAnswerFrames);

        Tap("watch the first day's ad again", static () => Slot(1)?.adsButton?.button);
        WaitUntil("the ad has run its seconds", static () => Ad?.Watched == true, HeroCollectionShowcase.kAnswerFrames);
        Tap("close it", static () => Ad?.SceneObject.GetComponentInChildren<Button>());
        WaitUntil("the first day's gift shows in the reward popup", static () => World.FindFirst<UIRewardQueuePopup>() is { Cells.Count: 1 } && Calendar is null,
            HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the backend lists the first day claimed", static () => GameService.DailyLoginData is { activeDays: ["1"] }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the reward", kLookFrames);
        TapText("collect it", static () => RewardPopupLook.kCollect);
        WaitUntil("the reward popup is gone", static () => World.FindFirst<UIRewardQueuePopup>() is null, HeroCollectionShowcase.kAnswerFrames);

        OpenCalendar();
        WaitUntil("the first day shows claimed, the second still missed", static () => Slot(1) is { State: DailyLoginSlotState.Claimed }
            && Slot(2) is { State: DailyLoginSlotState.Missed } && Slot(3) is { State: DailyLoginSlotState.Today }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the calendar", kLookFrames);
    }

    /// <summary>The steps that open the daily-login popup by the lobby's login-gift button and turn it to the calendar.</summary>
    private void OpenCalendar()
    {
        WaitUntil("no popup is up", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press the lobby's login-gift button", DailyGiftButtonLook.kButtonName);
        WaitUntil("the daily-login popup shows", static () => Calendar is { Popup.IsVisible: true }, HeroCollectionShowcase.kAnswerFrames);
        Tap("turn to the calendar", static () => Calendar?.calendarTab);
        WaitUntil("the calendar shows", static () => Calendar is { ShowsGifts: false } && Slot(1) is not null, HeroCollectionShowcase.kAnswerFrames);
    }

    private static ConfirmationPopup? Notice() =>
        World.FindAll<ConfirmationPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible
            && popup.SceneObject.GetComponentsInChildren<TextLabel>().Any(static label => label.text == UIDailyLoginRewardSlot.kAdFailedText));
}
