using Backend.Contract;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.shop.currencies;
using game_service;
using kolra.boot;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui.overlays;
using kolra.util;

namespace Showcases.Rewards;

/// <summary>
/// The reward popup over the local backend: a new player signs in and claims a gold reward, which the queued reward
/// popup shows beside three player-progress entries merged into one cell of 3; a tap on that cell opens its tooltip.
/// The popup's correction finds the backend's gold higher, and once the popup closes the gold icons drop and fly to
/// the counter, which counts up to the backend's balance and bumps.
/// </summary>
public sealed class RewardPopupShowcase : Showcase
{
    /// <summary>Frames a backend answer may take in the window (ten seconds).</summary>
    public const int kAnswerFrames = 600;

    private const int kSocialReward = 2;

    private RewardPopupScreen? _screen;
    private UIRewardQueuePopup? _popup;
    private double _goldBefore;
    private int _ends;

    public override string Name => "rewards/popup";

    public override string Description => "The reward popup with gold and a merged cell, its tooltip, and the gold flying to the counter; no way in from the lobby.";

    /// <summary>The backend work under way, if any.</summary>
    public Task? Pending { get; private set; }

    public RewardPopupScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        CollectingManager.Ins.Init();
        CollectingManager.Ins.AllowCollect = true;
        _screen = RewardPopupScreen.Build(GameDefinitionAsset.Ins!.FindCurrencyByName(IGC.CurrencyName)!);
        Screen.GoldCollect.OnEnd += () => _ends++;

        Step("sign in and claim a gold reward", () => Pending = SignInAndClaim());
        WaitUntil("the claim is answered", () => Pending!.IsCompleted, kAnswerFrames);
        Step("show the rewards in the queued popup", () =>
        {
            GameGlobals.PendingRewards.AddRange([Progress(), Progress(), Progress()]);
            _goldBefore = IGC.Value;
            _popup = UIRewardQueuePopup.Show();
            Pending = _popup.Correction;
        });
        WaitUntil("the balances are corrected", () => _popup!.Popup.IsVisible && _popup.Correction.IsCompleted, kAnswerFrames);
        Assert("a gold cell and one player-progress cell of 3 show, and the gold waits", () =>
            _popup!.Cells.Count == 2 && _popup.Cells[0].Reward.kind == RewardKind.Currency && _popup.Cells[1].amountText!.text == "x3"
            && IGC.Value > _goldBefore && CollectingManager.Ins.FindCurrency(Screen.Gold.currencyId, false) is not null);
        Step("tap the player-progress cell", () => _popup!.Cells[1].GetComponent<Button>()!.Click());
        Assert("its tooltip names it", () => BaseTooltip.Ins is RewardTooltip { nameText.text: GameGlobals.kProgressUserName });
        WaitFrames("look at the tooltip", 240);
        Step("close the tooltip and collect", () =>
        {
            BaseTooltip.Ins?.Hide();
            _popup!.closeButton!.Click();
        });
        WaitUntil("the gold has flown to the counter", () => _ends > 0, kAnswerFrames);
        Assert("the counter shows the backend's gold and nothing is pending", () =>
            Screen.Gold.valueText!.text == NumberFormatter.FormatShort(IGC.Value, Screen.Gold.digit, 0) && GameGlobals.PendingRewards.Count == 0);
        WaitFrames("look at the counter", 60);
    }

    private static RewardEntry Progress() => GameGlobals.BuildRewardEntry(ItemType.ProgressUser, "1");

    private async Task SignInAndClaim()
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        var login = await GameService.Login(await user.TokenAsync(false));
        var claim = await GameService.CheckSocialReward(kSocialReward);
        if (login.code != ResponseCode.SUCCESS || claim.code != ResponseCode.SUCCESS)
        {
            Screen.Status.text = $"The backend refused: {login.code}, {claim.code}";
            return;
        }
        var gained = claim.igc - (login.user?.igc ?? 0);
        GameGlobals.GrantReward(ItemType.IGC, gained.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Screen.Status.text = "Claimed " + gained + " gold";
    }
}
