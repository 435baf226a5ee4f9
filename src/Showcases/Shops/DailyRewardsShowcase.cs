/*
 * Plays two claims that build on each other: the login calendar's gift first, then a daily quest
 * whose points unlock a chest. Build orders the steps, while SignInQuest and FirstChest find the
 * live views and return null until these exist, which keeps the waits polling. Gold is noted anew
 * before each gold claim, and _claiming holds the task of the latest quest or chest claim. The
 * calendar and its gift have to be closed before the quests are opened.
 */
using Engine;
using game.liveops.quests;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.playerdata;
using game.shop.currencies;
using game_service;
using Showcases.Heroes;
using Showcases.Quests;
using Showcases.Rewards;

namespace Showcases.Shops;

/// <summary>
/// The day's rewards of a new guest on the local services, from the lobby: the daily-login calendar the lobby opens
/// by itself stands on its first day, whose gift claimed by its button brings its gold; then, once the beginner quests
/// are finished, the lobby's quests button opens the daily quests, where the sign-in quest claimed by its button adds
/// its 20 points and the first point chest, pressed, opens on the backend and pays its 100 gold.
/// </summary>
public sealed class DailyRewardsShowcase : FromLobbyShowcase
{
    private const int kSignInServerId = 101;
    /// <summary>
    /// Serves as the chest's point threshold and as the day's expected points, which works because
    /// the sign-in quest alone brings exactly 20.
    /// </summary>
    private const int kFirstChest = 20;
    private const int kFirstChestGold = 100;
    private const int kLookFrames = 60;

    private double _goldBefore;
    /// <summary>
    /// Task of the claim being followed, first the quest's and then the chest's; held here so that
    /// the waits do not depend on finding the same view again.
    /// </summary>
    private Task? _claiming;

    public override string Name => "shop/daily-rewards";

    public override string Description => "The day's rewards from the lobby: the login calendar's first day, the sign-in quest and its first point chest claimed.";

    private static DailyLoginRewardPopup? Calendar => DailyLoginShowcase.Calendar;

    private static UIRewardQueuePopup? RewardPopup => World.FindFirst<UIRewardQueuePopup>();

    public override void Build(Scene scene)
    {
        // The predicate matches the daily-login popup, which the next wait needs to find open.
        EnterLobbyAsGuest(static popup => popup.GetComponent<DailyLoginRewardPopup>() is not null);
        // Checks both the service data and the saved flag, so a day already received by either
        // account does not pass.
        WaitUntil("the calendar stands on its first day, not yet received", static () => Calendar is { Popup.IsVisible: true }
            && DailyLoginShowcase.Today is not null && GameService.DailyLoginData is { day: 1, activeDays.Count: 0 }
            && !UserSaveData.Ins.ReceiveDailyLoginReward, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the calendar", kLookFrames);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("claim the first day", static () => DailyLoginShowcase.Today?.claimButton);
        // The list pattern accepts exactly one claimed day, "1". The gold only has to rise here,
        // as no amount is fixed for this gift.
        WaitUntil("the day's gift shows and the backend lists the first day claimed", () => RewardPopup is { Correction.IsCompleted: true }
            && GameService.DailyLoginData is { activeDays: ["1"] } && IGC.Value > _goldBefore, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the gift", kLookFrames);
        TapText("collect it", static () => RewardPopupLook.kCollect);
        WaitUntil("no popup is up", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);

        Step("finish the beginner quests", FinishedBeginnerQuests.Apply);
        // The lobby's button is pressed only after the quest groups are held, since the daily
        // quests are drawn from them.
        WaitUntil("the periods' quest groups are held", FinishedBeginnerQuests.PeriodsHeld, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("open the daily quests by the lobby's button", PeriodicQuestNames.kLobbyButtonName);
        // With no matching view the expression is null, which is not true, so the wait goes on.
        WaitUntil("the sign-in quest can be claimed", static () => SignInQuest()?.claimButton!.interactable == true, HeroCollectionShowcase.kAnswerFrames);
        Tap("claim the sign-in quest", static () => SignInQuest()?.claimButton);
        // Has to follow the tap directly, as it picks up the task which that tap started.
        Step("follow the claim", () => _claiming = SignInQuest()!.Claiming);
        // A failed task is completed too, so the points and the chest's claimable mark are what
        // show that the claim worked.
        WaitUntil("the day holds the quest's points and the first chest can be opened", () => _claiming is { IsCompleted: true }
            && GameService.DailyQuestResults!.point == kFirstChest && FirstChest() is { canClaimBox.ActiveSelf: true }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the points", kLookFrames);
        // Noted again so that the login gift is left out: from 150 gold, the chest has to bring
        // the balance to exactly 250.
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("open the first point chest", static () => FirstChest()?.boxRewardButton);
        Step("follow the chest", () => _claiming = FirstChest()!.Claiming);
        WaitUntil("the backend lists the chest claimed and its gold arrived", () => _claiming is { IsCompleted: true }
            && GameService.DailyQuestResults!.dataReward.Exists(static chest => PeriodicQuestCalls.Threshold(chest) == kFirstChest && chest.isClaim)
            && IGC.Value == _goldBefore + kFirstChestGold, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the chest's rewards", kLookFrames);
    }

    private static UIMonthlyQuest? SignInQuest() => World.FindAll<UIMonthlyQuest>()
        .FirstOrDefault(static view => view.IsActiveAndEnabled && view.Quest?.Detail?.serverId == kSignInServerId);

    /// <summary>
    /// Null while the quest popup is missing. Children without the component come through as null,
    /// and the pattern drops them along with inactive boxes and boxes without a reward.
    /// </summary>
    private static UIMonthlyPointReward? FirstChest() => World.FindFirst<MonthlyQuestPopup>()?.rewardContainer?.SceneObject.GetChildren(true)
        .Select(static box => box.GetComponent<UIMonthlyPointReward>())
        .FirstOrDefault(static box => box is { SceneObject.ActiveSelf: true, reward: { } chest } && PeriodicQuestCalls.Threshold(chest) == kFirstChest);
}
