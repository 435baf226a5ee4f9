using Engine;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.shop.currencies;
using kolra.meta.quests;
using Showcases.Heroes;

namespace Showcases.Rewards;

/// <summary>
/// The login-day gifts from the lobby's login-gift button: a new guest, seen by the backend on one day, finds the
/// daily-login popup on its gift list with the first day's gift ready and the second day's at one login day of two;
/// the first gift claimed by its button is granted by the backend, its answered 100 gold shows in the queued reward
/// popup while the popup hides, and once collected the gold stands in the balance.
/// </summary>
public sealed class DailyGiftShowcase : FromLobbyShowcase
{
    public const int kFirstGold = 100;
    private const int kLookFrames = 240;

    private double _goldBefore;

    public override string Name => "rewards/daily-gifts";

    public override string Description => "The login-day gifts from the lobby's login-gift button: the first day's gift claimed on the backend and its answered gold collected.";

    /// <summary>The daily-login popup, while it stands.</summary>
    public static DailyLoginRewardPopup? Popup => World.FindFirst<DailyLoginRewardPopup>();

    /// <summary>The list's row of the gift for the login day, while the list shows it.</summary>
    public static UIDailyGift? Row(int day) => World.FindAll<UIDailyGift>()
        .FirstOrDefault(row => row.IsActiveAndEnabled && row.Quest?.ActionRequire?.count == day);

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("open the login gifts by the lobby's button", DailyGiftButtonLook.kButtonName);
        WaitUntil("the gift list shows the backend's login day", static () => Popup is { ShowsGifts: true } popup
            && popup.GetComponentInChildren<UIDailyGiftRecycleList>() is { Reading.IsCompleted: true }
            && Row(1) is { claimButton: { } claim } && claim.IsInteractable()
            && Row(2) is { Quest: { claimed: false, CanClaim: false, progress.value: 1 } }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the gifts", kLookFrames);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("claim the first day's gift", static () => Row(1)?.claimButton);
        WaitUntil("the answered gift shows in the reward popup", static () => World.FindFirst<UIRewardQueuePopup>() is { Cells.Count: 1 } && Popup is null,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the reward popup shows the first day's gold", static () => World.FindFirst<UIRewardQueuePopup>()!.Cells[0].amountText?.text.Contains(kFirstGold.ToString()) == true);
        Assert("the gift is claimed", static () => UserQuest.Ins.FindByGroup(DailyGiftListLook.kGiftGroup).Exists(static quest => quest.claimed && quest.ActionRequire?.count == 1));
        WaitFrames("look at the reward", kLookFrames);
        TapText("collect it", static () => RewardPopupLook.kCollect);
        WaitUntil("the gold stands in the balance", () => World.FindFirst<UIRewardQueuePopup>() is null && IGC.Value == _goldBefore + kFirstGold,
            HeroCollectionShowcase.kAnswerFrames);
    }
}
