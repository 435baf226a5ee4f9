using Backend.Contract;
using Engine;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.liveops.rewards.online;
using game.lobby.tooltips;
using game.playerdata;
using game_service;
using kolra;
using kolra.ui.overlays;
using Showcases.Heroes;

namespace Showcases.Rewards;

/// <summary>
/// The daily-login calendar a new guest meets on entering the lobby: the lobby opens it by itself on today's day, the
/// first, not yet received; today's gift claimed by its button shows in the queued reward popup and the calendar
/// hides; once it is collected, the lobby's online-reward button counts down to the day's first online-time gift, and
/// pressed it shows the day's online gifts, none yet to claim, whose first gift's info button shows the currency's
/// tooltip.
/// </summary>
public sealed class DailyLoginShowcase : FromLobbyShowcase
{
    private const int kLookFrames = 300;

    public override string Name => "rewards/daily-login";

    public override string Description => "The daily-login calendar a new guest meets on entering the lobby, today's gift claimed and collected, then the online gifts from the lobby's button and a gift's tooltip.";

    /// <summary>The calendar popup the lobby opened, once it shows.</summary>
    public static DailyLoginRewardPopup? Calendar => World.FindFirst<DailyLoginRewardPopup>();

    /// <summary>Today's slot of the calendar.</summary>
    public static UIDailyLoginRewardSlot? Today =>
        Calendar?.SceneObject.GetComponentsInChildren<UIDailyLoginRewardSlot>().FirstOrDefault(static slot => slot.claimButton is { } button && button.IsInteractable());

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest(static popup => popup.GetComponent<DailyLoginRewardPopup>() is not null);
        WaitUntil("the calendar opens over the lobby", static () => Calendar is { } calendar && calendar.Popup.Queued && Today is not null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the calendar stands on its first day, not yet received", static () =>
            GameService.DailyLoginData is { code: ResponseCode.SUCCESS, day: 1 } && !UserSaveData.Ins.ReceiveDailyLoginReward);
        WaitFrames("look at the calendar", kLookFrames);
        Tap("claim today's gift", static () => Today?.claimButton);
        WaitUntil("the gift shows in the reward popup", static () => World.FindFirst<UIRewardQueuePopup>() is not null && Calendar is null, HeroCollectionShowcase.kAnswerFrames);
        Assert("today's reward is received", static () => UserSaveData.Ins.ReceiveDailyLoginReward);
        WaitFrames("look at the reward", kLookFrames);
        TapText("collect it", static () => RewardPopupLook.kCollect);
        WaitUntil("the lobby shows again", static () => World.FindFirst<UIRewardQueuePopup>() is null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the online-reward button counts down to the day's first gift", static () =>
            World.FindFirst<OnlineRewardButton>() is { nextOnlineReward: not null, countDownTime.SceneObject.ActiveSelf: true });
        WaitFrames("look at the online-reward button", kLookFrames);
        Tap("press the online-reward button", static () => World.FindFirst<OnlineRewardButton>()?.button);
        WaitUntil("the day's online gifts show, none yet to claim", static () => OnlineGifts is { Popup.IsVisible: true } gifts
            && !gifts.controler!.onlineRewardContainer.UIList.Any(static row => row.button!.interactable), HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the online gifts", kLookFrames);
        Tap("ask the first gift's tooltip", static () => OnlineGifts?.controler!.onlineRewardContainer.UIList[0].reward?.infoButton);
        WaitUntil("the gift's currency tooltip shows", static () => BaseTooltip.Ins is CurrencyTooltip { Popup.IsVisible: true } tooltip
            && tooltip.nameText!.text.Length > 0, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the tooltip", 60);
        Step("tap elsewhere", static () => BaseTooltip.Ins?.Hide());
        WaitUntil("the tooltip is gone", static () => BaseTooltip.Ins is null, HeroCollectionShowcase.kAnswerFrames);
        CloseTopPopup("close them");
        WaitUntil("the lobby shows again", static () => OnlineGifts is null, HeroCollectionShowcase.kAnswerFrames);
    }

    /// <summary>The online gifts popup, while it shows.</summary>
    private static OnlineRewardPopup? OnlineGifts => World.FindFirst<OnlineRewardPopup>();
}
