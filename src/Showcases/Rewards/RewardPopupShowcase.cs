using Engine;
using Engine.UI;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.lobby.coins;
using game.shop.currencies;
using kolra.meta.rewards;
using kolra.ui.overlays;
using kolra.ui.widgets;
using kolra.util;
using Showcases.Heroes;

namespace Showcases.Rewards;

/// <summary>
/// The reward popup over the lobby: a new guest claims the first login-day gift from the lobby's login-gift button;
/// the queued reward popup shows its gold, whose cell opens the gold's tooltip, and the popup's correction finds the
/// backend's gold higher. Once the popup is collected, the currency gain drawer slides in with the gold counter, the
/// gold icons drop below it and fly to its icon, and the counter counts up to the backend's balance and bumps.
/// </summary>
public sealed class RewardPopupShowcase : FromLobbyShowcase
{
    private const int kLookFrames = 240;

    private double _goldBefore;
    private int _ends;

    public override string Name => "rewards/popup";

    public override string Description => "The reward popup of a login-day gift claimed from the lobby, its gold's tooltip, and the gold flying to the lobby's gold counter.";

    private static UIRewardQueuePopup? Popup => World.FindFirst<UIRewardQueuePopup>();

    /// <summary>The currency gain drawer's gold counter.</summary>
    public static UICurrency GoldCounter => UiSystem.Require().Views.FindDrawer(UICurrencyAnimDrawer.kDrawerName)!
        .GetComponent<UICurrencyAnimDrawer>()!.currencyList.First(static counter => counter.Currency == IGC.Currency);

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("count the gold counter's finished flights", () => GoldCounter.GetComponentInChildren<CollectCurrencyHandler>(includeInactive: true)!.OnEnd += () => _ends++);
        TapNamed("open the login gifts by the lobby's button", DailyGiftButtonLook.kButtonName);
        WaitUntil("the first day's gift is ready", static () => DailyGiftShowcase.Row(1) is { claimButton: { } claim } && claim.IsInteractable(),
            HeroCollectionShowcase.kAnswerFrames);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("claim the first day's gift", static () => DailyGiftShowcase.Row(1)?.claimButton);
        WaitUntil("the reward popup shows and its balances are corrected", static () => Popup is { Popup.IsVisible: true, Cells.Count: 1 } popup
            && popup.Correction.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gold cell shows", static () => Popup!.Cells[0].Reward.kind == RewardKind.Currency);
        Assert("the backend's gold stands in the balance", () => IGC.Value == _goldBefore + DailyGiftShowcase.kFirstGold);
        Assert("the gold waits for its flight", static () => CollectingManager.Ins.FindCurrency(GoldCounter.currencyId, false) is not null);
        Tap("tap the gold cell", static () => Popup?.Cells[0].GetComponent<Button>());
        WaitUntil("its tooltip names the gold", static () => BaseTooltip.Ins is RewardTooltip { nameText.text.Length: > 0 });
        WaitFrames("look at the tooltip", kLookFrames);
        Tap("tap outside the tooltip", static () => BaseTooltip.Ins?.GetComponentInChildren<PopupOverlay>());
        WaitUntil("the tooltip is closed", static () => BaseTooltip.Ins is null);
        TapText("collect", static () => RewardPopupLook.kCollect);
        WaitUntil("the gain drawer's gold counter starts from the gold before the gift", () => GoldCounter.IsActiveAndEnabled
            && GoldCounter.valueText!.text == NumberFormatter.FormatShort(_goldBefore, GoldCounter.digit, 0), HeroCollectionShowcase.kAnswerFrames);
        WaitUntil("the gold has flown to the lobby's gold counter", () => _ends > 0, HeroCollectionShowcase.kAnswerFrames);
        Assert("the counter shows the backend's gold and no gold waits", () =>
            GoldCounter.valueText!.text == NumberFormatter.FormatShort(IGC.Value, GoldCounter.digit, 0)
            && CollectingManager.Ins.FindCurrency(GoldCounter.currencyId, false) is null);
        WaitFrames("look at the counter", 60);
    }
}
