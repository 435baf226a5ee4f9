using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.battle.hud.heroes;
using game.battle.modes.coop;
using game.core;
using game.liveops.rewards;
using game.liveops.rewards.endgame;
using game.lobby.popups;
using game.lobby.view;
using game.shop;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra;
using kolra.tracking;
using kolra.ui.popups;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace game.lobby.endgame;

/// <summary>
/// The end view of a co-op match: both decks, the wave reached (counted up) and the CGC earned, then the rewards page.
/// With the backend the view reports the match as it shows (one report per match; the server decides the rewards,
/// which it pays only while the player has energy and its co-op CGC total is below the cap, and never past the cap),
/// and the CGC earned it shows is the answer's: until the answer it shows none and continue is off. The answer's
/// event tokens and, when it paid any, its CGC and gold fill the rewards page, and the energy, the co-op total and the
/// balances are taken from the backend; the first continue then turns to the rewards page, whose reward panel reveals
/// its header and lines step by step. A refused report returns to the lobby with the information popup and changes
/// nothing. Without the backend the result page shows the match's own count and the first continue turns to the
/// rewards page. The last continue asks the lobby for the coin fly (up to 20 coins with the backend, up to 10
/// without, where the match's CGC is added here) and returns to it.
/// </summary>
public sealed class EndCoopView : BaseEndGameView
{
    public const string kPopupName = "lobby/end-coop";

    /// <summary>The most coins of each currency the lobby flies after a reported match, and after a match without the backend.</summary>
    public const int kOnlineFlyLimit = 20;
    public const int kOfflineFlyLimit = 10;

    public const string kWaveFormat = "Wave {0}";
    public const string kCgcFormat = "{0} CGC earned";

    /// <summary>Continue presses handled.</summary>
    public int state;
    public float ecgcBonus;
    public float igcBonus;
    public List<UIMinifiedHero> teamUis = new();
    public List<UIMinifiedHero> opponentUis = new();
    public RectTransform? myContainer;
    public RectTransform? opponentContainer;
    public TextLabel? waveText;
    public TextLabel? cgcText;
    public SceneObject? resultPage;
    public SceneObject? rewardPage;
    public EndGameRewardControl? endGameRewardControl;
    public RewardReveal? rewardReveal;

    /// <summary>Seconds the wave text takes to count up to the wave reached.</summary>
    public float tweenValueDuration = 1f;

    public CoopMatchSummary? Summary { get; private set; }

    /// <summary>The wave the wave text shows now.</summary>
    public int ShownWave { get; private set; }

    /// <summary>The shown view of the current world, or none.</summary>
    public static EndCoopView? Ins
    {
        get => World.Require().State<Shown>().view;
        private set => World.Require().State<Shown>().view = value;
    }

    /// <summary>Keeps the summary, shows the view at once (registering its look on first use) and marks that a match just ended.</summary>
    public static EndCoopView Show(CoopMatchSummary summary)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EndCoopViewLook.Register();
        }
        World.Require().State<Shown>().summary = summary;
        var view = BasePopup.Show<EndCoopView>(kPopupName, PopupShowMethod.NO_QUEUE)!;
        Ins = view;
        GameGlobals.MatchJustEnded = true;
        return view;
    }

    /// <summary>
    /// After the synergy reports: the result page with both decks and the match's CGC, the reward panel emptied, the
    /// deck's heroes kept as the last match's, the deck bonus summed, tracking told, and the wave counted up.
    /// </summary>
    protected override void OnShow()
    {
        base.OnShow();
        state = 0;
        ShowPage(resultPage);
        endGameRewardControl?.ResetReward();
        if ((Summary = World.Require().State<Shown>().summary) is not { } summary)
        {
            return;
        }
        EndGameView.FillCards(teamUis, summary.mainDeck, opponent: false);
        EndGameView.FillCards(opponentUis, summary.allyDeck, opponent: true);
        GameGlobals.LastMatchHeroes = summary.mainDeck?.Heroes ?? [];
        (igcBonus, ecgcBonus) = EndGameView.DeckBonus(summary.mainDeck);
        TrackingManager.OnMatchFinished();
        ShowWaveText();
        SetContinueEnabled(true);
        if (GlobalConfig.StoreRemoteData)
        {
            SetCgcText(null);
            RunStep(Report(summary));
            return;
        }
        SetCgcText(summary.cgcReward);
    }

    /// <summary>The CGC earned line: the amount, or nothing while the backend has not answered.</summary>
    private void SetCgcText(int? cgc)
    {
        if (cgcText is not null)
        {
            cgcText.text = cgc is { } amount ? string.Format(kCgcFormat, amount) : string.Empty;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        PoolSystem.Cleanup();
    }

    /// <summary>Counts the wave text up from 0 to the wave reached over <see cref="tweenValueDuration"/>, at the nearest whole wave each step.</summary>
    public void ShowWaveText()
    {
        var wave = Summary?.wave ?? 0;
        SetWave(0);
        Tweens.Float(0, wave, tweenValueDuration, value => SetWave((int)Math.Round(value))).SetTarget(this);
    }

    /// <summary>The continue button: the cards' info buttons go off, then the step of the press runs; a press while the report awaits the backend does nothing.</summary>
    public override void Continue()
    {
        if (!Step.IsCompleted || Summary is not { } summary)
        {
            return;
        }
        EndGameView.DisableInfoButtons(teamUis.Concat(opponentUis));
        if (state == 0)
        {
            ShowPage(rewardPage);
            if (GlobalConfig.StoreRemoteData)
            {
                rewardReveal?.Play();
            }
            state = 1;
            return;
        }
        GameGlobals.PlayCurrencyFly = true;
        if (GlobalConfig.StoreRemoteData)
        {
            GameGlobals.CgcFlyCount = Math.Min(kOnlineFlyLimit, summary.cgcReward);
            if (summary.igcReward > 0)
            {
                GameGlobals.IgcFlyCount = Math.Min(kOnlineFlyLimit, summary.igcReward);
            }
            GameBroker.Notify(LobbyScopes.Refresh);
        }
        else
        {
            GameGlobals.CgcFlyCount = Math.Min(summary.cgcReward, kOfflineFlyLimit);
            CGC.Add(summary.cgcReward, true);
        }
        BackToLobby();
        state++;
    }

    protected override void OnContinued()
    {
        Tweens.Kill(this);
        Ins = null;
    }

    /// <summary>Reports the match as the view shows and takes the backend's answer; see the class summary.</summary>
    private async Task Report(CoopMatchSummary summary)
    {
        var loading = LoadingPopup.Show();
        var answer = await GameService.UpdateEndCoop(summary, CheatState.None);
        loading.Hide();
        await GameService.GetTokenEventInGame();
        GameBroker.Notify(EndGameView.kTokenCountScope);
        if (answer is not { code: ResponseCode.SUCCESS, data: { } end })
        {
            BackToLobby();
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(EndGameView.kFailedTitle, false), TextHelpers.Translate(EndGameView.kFailedText, false));
            return;
        }
        // The backend decides what the match pays (nothing without energy or at the cap): the view shows its answer.
        var rewarded = end.cgcReward > 0 || end.igcReward > 0;
        (summary.cgcReward, summary.igcReward) = (end.cgcReward, end.igcReward);
        SetCgcText(end.cgcReward);
        if (endGameRewardControl is { } panel)
        {
            panel.EventTokenReward_ = end.tokenEvent;
            panel.SetupEventToken();
            (panel.Point_, panel.EcgcBonus, panel.IgcBonus, panel.EcgcReward, panel.IgcReward) = rewarded
                ? (end.pointEarn, ecgcBonus, igcBonus, end.cgcReward, end.igcReward)
                : (0, 0, 0, 0, 0);
            panel.SetupTextResult();
        }
        if (!rewarded)
        {
            (ecgcBonus, igcBonus) = (0, 0);
        }
        UserStatIds.SetTotalCoopEarnedCgc(end.totalCoopEarnedCGC);
        Energy.SetAmount(end.energy);
        var energyNow = (int)Energy.Value;
        CoreHandler.DoAction(GameActionIds.SpendEnergy(), GameGlobals.EnergyBeforeMatch - energyNow);
        GameGlobals.EnergyBeforeMatch = energyNow;
        await ShopBalanceCorrection.CurrencyPack.Run();
    }

    /// <summary>Hides the view and shows the lobby, then runs the continuation that leaves the match screens.</summary>
    private void BackToLobby()
    {
        OnContinued();
        Hide();
        LobbyView.Show(EndGameView.kLobbyTab);
        OnContinue?.Invoke();
    }

    private void SetWave(int wave)
    {
        ShownWave = wave;
        if (waveText is not null)
        {
            waveText.text = string.Format(kWaveFormat, wave);
        }
    }

    private void ShowPage(SceneObject? page)
    {
        resultPage?.SetActive(page == resultPage);
        rewardPage?.SetActive(page == rewardPage);
    }

    private sealed class Shown
    {
        public EndCoopView? view;
        public CoopMatchSummary? summary;
    }
}
