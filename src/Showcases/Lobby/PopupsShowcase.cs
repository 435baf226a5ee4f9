using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.lobby.loading;
using game.lobby.popups;
using game.shop.currencies;
using kolra.services;
using kolra.ui.sound;
using kolra.util;
using Showcases.Heroes;
using Showcases.Rewards;
using Showcases.Shops;

namespace Showcases.Lobby;

/// <summary>
/// The lobby's common popups as a new guest meets them: the login calendar the lobby greets with is the queued popup on
/// screen; claiming today's gift shows the buying spinner at once over it, and the gift's reward popup waits in the
/// queue until the calendar has gone; once it is collected, the gain drawer's gold counter counts to the backend's
/// gold. A gift mail's gold then buys a wooden chest in the shop: one buying spinner shows while the backend draws the
/// chest, then the reward popup. Last the local services stop: the connection watcher's no-internet popup comes over
/// the lobby and fades the in-match sound, and goes once the services serve again.
/// </summary>
public sealed class PopupsShowcase : ShopPageFromLobbyShowcase
{
    public const int kWoodenChest = 2001;
    private const int kLookFrames = 90;

    /// <summary>The frames a stop or start of the services, or the next probe's answer, may take: generous, as a run without a window steps its frames as fast as it can.</summary>
    private const int kSwitchFrames = 6000;

    /// <summary>Long enough that a screenshot a fixed number of frames in catches the no-internet popup, whenever within its 2 s the watcher noticed.</summary>
    private const int kOfflineLookFrames = 240;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 600)];

    private UiPopup? _calendar;
    private Task _switching = Task.CompletedTask;

    public override string Name => "lobby/popups";

    public override string Description => "The lobby's login calendar with the buying spinner over it and its reward queued behind, the gold counter, a shop chest's spinner and the no-internet popup.";

    private static PopupManager Popups => UiSystem.Require().Popups;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest(static popup => popup.GetComponent<DailyLoginRewardPopup>() is not null);
        WaitUntil("the login calendar is the queued popup on screen", static () => DailyLoginShowcase.Calendar is { } calendar
            && calendar.Popup.Queued && Popups.CurrentQueued == calendar.Popup && DailyLoginShowcase.Today is not null, HeroCollectionShowcase.kAnswerFrames);
        Step("note the calendar", () => _calendar = Popups.CurrentQueued);
        Tap("claim today's gift", static () => DailyLoginShowcase.Today?.claimButton);
        WaitUntil("the buying spinner shows at once over the queued calendar", () => LoadingBuyPopup.Instance is { Popup.Queued: false }
            && Popups.CurrentQueued == _calendar && Popups.Visible.Contains(_calendar!), HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the reward popup waits in the queue while the calendar hides", () => Popups.QueueCount == 1
            && Popups.CurrentQueued == _calendar && !Popups.Visible.Any(static popup => popup.GetComponent<UIRewardQueuePopup>() is not null),
            HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the reward popup comes in once the calendar is gone and has the backend's balances", () => Popups.CurrentQueued?.GetComponent<UIRewardQueuePopup>() is { } reward
            && reward.Correction.IsCompleted && Popups.CurrentQueued.IsVisible && !Popups.Visible.Contains(_calendar!) && Popups.QueueCount == 0,
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the reward", kLookFrames);
        TapText("collect it", static () => RewardPopupLook.kCollect);
        WaitUntil("the gain drawer's gold counter counts to the backend's gold", static () => RewardPopupShowcase.GoldCounter is { IsActiveAndEnabled: true } counter
            && counter.valueText!.text == NumberFormatter.FormatShort(IGC.Value, counter.digit, 0), HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the gold counter", kLookFrames);
        WaitUntil("no popup is up", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);
        OpenShopPage("Chest gift", "Gold for a wooden chest.", s_gifts);
        ScrollToChests();
        BuyChest(kWoodenChest);
        WaitUntil("one buying spinner shows while the backend draws the chest", static () => LoadingBuyPopup.Instance is not null
            && Popups.Visible.Count(static popup => popup.GetComponent<LoadingBuyPopup>() is not null) == 1, HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the reward popup shows what the chest gave", () => Chest(kWoodenChest) is { Shown: { } popup } && popup.Correction.IsCompleted,
            HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the spinner goes", static () => LoadingBuyPopup.Instance is null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the chest's rewards", kLookFrames);
        TapText("collect the chest's rewards", static () => RewardPopupLook.kCollect);
        WaitUntil("the chest's rewards are collected", static () => TopPopup() is null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the program runs the local services it can stop", static () => LocalServiceSwitch.Available);
        Step("stop the local services", () => _switching = LocalServiceSwitch.SetServing(false));
        WaitUntil("the local services have stopped", () => _switching.IsCompleted, kSwitchFrames);
        WaitUntil("the no-internet popup appears", static () => InternetCheckPopup.ins is { Popup.IsVisible: true }, kSwitchFrames);
        WaitFrames("look at the no-internet popup", kOfflineLookFrames);
        Assert("the in-match sound has faded out", static () => Soundy.GetVolume(Soundy.IngameSfxParam) <= Soundy.kMutedDb);
        Step("start the local services again", () => _switching = LocalServiceSwitch.SetServing(true));
        WaitUntil("the local services serve again", () => _switching.IsCompleted, kSwitchFrames);
        WaitUntil("the popup closes once the connection is back", static () =>
            InternetConnectionWatcher.HaveInternet && InternetCheckPopup.ins is null
            && !Popups.Visible.Any(static popup => popup.GetComponent<InternetCheckPopup>() is not null), kSwitchFrames);
        WaitUntil("the in-match sound is back", static () => Soundy.GetVolume(Soundy.IngameSfxParam) >= Soundy.kUnmutedDb, 60);
    }
}
