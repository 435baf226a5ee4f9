using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.liveops.rewards;
using game.lobby.popups;
using game.lobby.view;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.ui.popups;
using kolra.util;

namespace game.social.tournament;

/// <summary>
/// The bracket screen: the tournament's mode, bet and prize, the 4x4 or 8x8 map of bracket matches filled round by
/// round, and the start button of the player's open match. Every update of the tournament redraws the map and sets
/// <see cref="TournamentManager.CurrentMatch"/>; when no match of the player is open it reads the tournament again
/// once the latest preparing match's countdown ends. The champion collects the prize 2 s of real time after the won
/// final shows. An expired match of the player ends the tournament with the time-out popup.
/// </summary>
public sealed class TournamentMapView : BaseView
{
    public const string kViewName = "TournamentMap";
    public const string kOpenEvent = "open_tournament_map";
    public const float kRewardDelay = 2f;
    public const int kFourPlayers = 4;

    /// <summary>The page the lobby and quit buttons return to.</summary>
    public const string kLobbyPage = LobbyNames.kLobbyTab;

    public TextLabel modeText = null!;
    public TextLabel betValueText = null!;
    public TextLabel rewardText = null!;
    public SceneObject igcNode = null!;
    public SceneObject ecgcNode = null!;
    public SceneObject mainNode = null!;
    public SceneObject buttonNode = null!;
    public Button startButton = null!;
    public SceneObject map4x4Node = null!;
    public SceneObject map8x8Node = null!;
    public List<UITournamentMatch> uiMatches = [];
    public SceneObject? mapNode;
    public TournamentMatchInfo? myMatch;
    public TournamentMatchInfo? winMatch;
    public LoadingPopup? loadingPopup;
    public DelayedCall? winMatchDT;
    public DelayedCall? getTournamentDT;

    /// <summary>Set once the shown tournament's prize was asked for: later node notices of the won final ask no more.</summary>
    public bool rewardAsked;

    /// <summary>The reward collection or refresh read started last; complete when none runs.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    /// <summary>The tournament the screen shows, kept for the world.</summary>
    public static Tournament? tournament { get => Shown.tournament; private set => Shown.tournament = value; }

    private static ShownTournament Shown => World.Require().State<ShownTournament>();

    /// <summary>Keeps the tournament to show and opens the bracket screen, building it on first use in the world.</summary>
    public static TournamentMapView Show(Tournament shown)
    {
        tournament = shown;
        var view = UiSystem.Require().Views.Find(kViewName)?.GetComponent<TournamentMapView>() ?? TournamentMapViewLook.Build();
        MessageBus.Current.Send(kOpenEvent);
        return view;
    }

    protected override void Awake()
    {
        base.Awake();
        TournamentManager.onJoinMatchResult += OnJoinMatchResult;
    }

    protected override void OnShow()
    {
        base.OnShow();
        rewardAsked = false;
        if (tournament is not { } shown)
        {
            return;
        }
        map4x4Node.SetActive(shown.size == kFourPlayers);
        map8x8Node.SetActive(shown.size != kFourPlayers);
        mapNode = shown.size == kFourPlayers ? map4x4Node : map8x8Node;
        uiMatches = mapNode.GetComponentsInChildren<UITournamentMatch>(includeInactive: true);
        foreach (var widget in uiMatches)
        {
            widget.SceneObject.SetActive(false);
        }
        buttonNode.SetActive(true);
        modeText.text = TextHelpers.Translate(shown.deckMode == DeckMode.Random ? ScriptTerms.TXT_RANDOM_MODE : ScriptTerms.TXT_NORMAL_MODE, false);
        betValueText.text = shown.bet.ToString(CultureInfo.InvariantCulture);
        rewardText.text = shown.reward.ToString(CultureInfo.InvariantCulture);
        igcNode.SetActive(shown.betCurrency == BetCurrency.IGC);
        ecgcNode.SetActive(shown.betCurrency == BetCurrency.eCGC);
        OnTournamentUpdated(shown);
        TournamentManager.SubscribeTournamentUpdates(OnTournamentUpdated);
    }

    protected override void OnHide()
    {
        base.OnHide();
        TournamentManager.UnsubscribeTournamentUpdates();
        StopWatchingMyMatch();
    }

    /// <summary>Redraws the map from the tournament and picks the player's open match and won final.</summary>
    public void OnTournamentUpdated(Tournament updated)
    {
        StopWatchingMyMatch();
        getTournamentDT?.Kill();
        getTournamentDT = null;
        winMatch = myMatch = null;
        TournamentMatchInfo? latestPreparing = null;
        var free = new List<UITournamentMatch>(uiMatches);
        foreach (var match in updated.matches)
        {
            var widget = free.Find(candidate => candidate.round == match.round);
            if (widget is null)
            {
                continue;
            }
            free.Remove(widget);
            widget.SceneObject.SetActive(true);
            widget.Setup(match);
            if (match.status == TournamentStatus.Prepare && (latestPreparing is null || match.RemainingTime > latestPreparing.RemainingTime))
            {
                latestPreparing = match;
            }
            if (match.HasLocalPlayer)
            {
                if (match.status is TournamentStatus.Waiting or TournamentStatus.Prepare)
                {
                    myMatch = match;
                }
                else if (match.status == TournamentStatus.Ended && match.round == 0 && match.winnerId == global::kolra.userdata.UserData.UserId)
                {
                    winMatch = match;
                }
            }
        }
        TournamentManager.CurrentMatch = myMatch;
        if (myMatch is { } mine)
        {
            startButton.interactable = mine.status == TournamentStatus.Prepare;
            if (mine.status == TournamentStatus.Prepare)
            {
                mine.onExpired += OnMatchExpired;
            }
        }
        else if (latestPreparing is { } preparing)
        {
            getTournamentDT = Tweens.DelayedCall(preparing.RemainingTime, RefreshWhenPrepared, ignoreTimeScale: true);
        }
        startButton.SceneObject.SetActive(myMatch is not null);
        if (winMatch is not null)
        {
            buttonNode.SetActive(false);
            if (!rewardAsked)
            {
                winMatchDT ??= Tweens.DelayedCall(kRewardDelay, CollectWhenDue, ignoreTimeScale: true);
            }
        }
    }

    public void StartClick()
    {
        if (myMatch is { HasLocalPlayer: true } match)
        {
            loadingPopup = LoadingPopup.Show();
            TournamentManager.JoinMatch(match);
        }
    }

    public void LobbyClick() => LobbyView.Show(kLobbyPage);

    public void QuitClick() => Pending = QuitToLobby();

    private static async Task QuitToLobby()
    {
        await TournamentManager.Quit();
        LobbyView.Show(kLobbyPage);
    }

    private void RefreshWhenPrepared()
    {
        getTournamentDT = null;
        Pending = TournamentManager.SyncPlayingTournament();
    }

    private void CollectWhenDue()
    {
        winMatchDT = null;
        rewardAsked = true;
        Pending = CollectReward();
    }

    private async Task CollectReward()
    {
        var shown = tournament;
        var popup = LoadingPopup.Show();
        var collected = shown is null ? null : await GameService.ReceiveTournamentReward(shown.id);
        popup.Hide();
        if (collected is not { code: ResponseCode.SUCCESS, data: { } prize })
        {
            LobbyView.Show(string.Empty);
            return;
        }
        TournamentRewardView.Show(prize.igcReward, prize.cgcReward);
        if (prize.cgc > 0)
        {
            CGC.SetValue(prize.cgc);
        }
        if (prize.igc > 0)
        {
            IGC.SetValue(prize.igc);
        }
    }

    private void OnMatchExpired()
    {
        TournamentManager.UnsubscribeTournamentUpdates();
        startButton.SceneObject.SetActive(false);
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_TOURNAMENT, false), TextHelpers.Translate(ScriptTerms.TXT_TOURNAMENT_TIME_OUT, false),
            TextHelpers.Translate(ScriptTerms.TXT_CLOSE, false), static () => LobbyView.Show(string.Empty));
    }

    private void OnJoinMatchResult(short code, TournamentMatchInfo? match)
    {
        loadingPopup?.Hide();
        loadingPopup = null;
        if ((ResponseCode)code == ResponseCode.TOURNAMENT_MATCH_EXPIRED)
        {
            OnMatchExpired();
        }
    }

    private void StopWatchingMyMatch()
    {
        if (myMatch is { } mine)
        {
            mine.onExpired -= OnMatchExpired;
        }
    }

    /// <summary>One world's shown tournament.</summary>
    private sealed class ShownTournament
    {
        public Tournament? tournament;
    }
}
