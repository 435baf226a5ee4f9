using Engine;
using Engine.UI;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.liveops.rewards.online;
using game.lobby.scenes;
using game.playerdata;
using game_service;
using kolra;
using kolra.boot;
using kolra.meta.progress;
using Showcases.Battle;
using Showcases.Heroes;

namespace Showcases.Rewards;

/// <summary>
/// The daily-login calendar over the lobby on the local backend: a new player signs in with the player's data
/// mirrored to the cloud, the day's online-time ladder is drawn and the calendar read, the lobby shows and opens the calendar by itself on today's day;
/// claiming today's gift shows it in the queued reward popup and the calendar hides; once it is collected, the lobby's
/// online-reward button counts down to the day's first online-time gift, and pressed it shows the day's online gifts,
/// none yet to claim.
/// </summary>
public sealed class DailyLoginShowcase : Showcase
{
    private const int kLookFrames = 300;

    public override string Name => "rewards/daily-login";

    public override string Description => "The daily-login calendar a new player meets on entering, today's gift claimed, then the online gifts; no way in from the lobby.";

    /// <summary>The sign-in, or the claim once it is pressed.</summary>
    public Task? Pending { get; private set; }

    /// <summary>The calendar popup the lobby opened, once it shows.</summary>
    public static DailyLoginRewardPopup? Calendar => World.FindFirst<DailyLoginRewardPopup>();

    /// <summary>Today's slot of the calendar.</summary>
    public static UIDailyLoginRewardSlot? Today =>
        Calendar?.SceneObject.GetComponentsInChildren<UIDailyLoginRewardSlot>().FirstOrDefault(static slot => slot.claimButton is { } button && button.IsInteractable());

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        GlobalConfig.SelectedProfile!.storeRemoteData = true;
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("sign in and read the calendar", () => Pending = SignIn());
        WaitUntil("the calendar is read", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the calendar stands on its first day, not yet received", () =>
            Pending!.IsCompletedSuccessfully && GameService.DailyLoginData is { code: ResponseCode.SUCCESS, day: 1 } && !UserSaveData.Ins.ReceiveDailyLoginReward);
        Step("show the lobby", () => MainScene.Build(scene));
        WaitUntil("the calendar opens over the lobby", () => Calendar is { } calendar && calendar.Popup.Queued && Today is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the calendar", kLookFrames);
        Step("claim today's gift", () => Pending = Today!.DoClaim());
        WaitUntil("the gift shows in the reward popup", () => World.FindFirst<UIRewardQueuePopup>() is not null && Calendar is null, HeroCollectionShowcase.kAnswerFrames);
        Assert("today's reward is received", () => UserSaveData.Ins.ReceiveDailyLoginReward);
        WaitFrames("look at the reward", kLookFrames);
        Step("collect it", () => World.FindFirst<UIRewardQueuePopup>()!.Hide());
        WaitUntil("the lobby shows again", () => World.FindFirst<UIRewardQueuePopup>() is null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the online-reward button counts down to the day's first gift", () =>
            World.FindFirst<OnlineRewardButton>() is { nextOnlineReward: not null, countDownTime.SceneObject.ActiveSelf: true });
        WaitFrames("look at the online-reward button", kLookFrames);
        Step("press the online-reward button", () => World.FindFirst<OnlineRewardButton>()!.button!.Click());
        WaitUntil("the day's online gifts show, none yet to claim", () => OnlineGifts is { Popup.IsVisible: true } gifts
            && !gifts.controler!.onlineRewardContainer.UIList.Any(static row => row.button!.interactable), HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the online gifts", kLookFrames);
        Step("close them", () => OnlineGifts!.Hide());
        WaitUntil("the lobby shows again", () => OnlineGifts is null, HeroCollectionShowcase.kAnswerFrames);
    }

    /// <summary>The online gifts popup, while it shows.</summary>
    private static OnlineRewardPopup? OnlineGifts => World.FindFirst<OnlineRewardPopup>();

    private static async Task SignIn()
    {
        await ShowcasePlayer.LogInAsync();
        await UserOnlineReward.Ins.UpdateNewDayLogin();
        await GameService.GetListDailyLogin();
    }
}
