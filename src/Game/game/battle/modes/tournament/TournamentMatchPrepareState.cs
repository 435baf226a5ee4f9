using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.battle.modes.challenge;
using game.battle.modes.pvp;
using game.lobby.popups;
using game.lobby.view;
using game.network.client;
using game.playerdata;
using game.social.tournament;
using game_service;
using game_service.records;
using kolra;
using kolra.tracking;
using kolra.util;

namespace game.battle.modes.tournament;

/// <summary>
/// The start handshake of a tournament match: the boards are set up from the match and the room, the versus view
/// shows, the backend is asked to start the match, and no sooner than <see cref="kReadyDelay"/> of game time after
/// the phase began the master closes and hides the room and the peers exchange room event 0 before both enter
/// <see cref="PhaseId.TournamentMatchPlay"/>. A refused start, or the other player leaving, returns to the bracket;
/// a leave after the start was asked for forces the match's end on the backend, once.
/// </summary>
public sealed class TournamentMatchPrepareState : PhaseState
{
    public const float kReadyDelay = 3.0f;
    public const string kForcedEndReason = "opponent left before the start";
    public const string kStartedEvent = "tournament_match_start";
    public const string kCantStartTitle = "TXT_TOURNAMENT";
    private const string kErrorSeparator = ": ";
    private const int kStartedRoomTtlMs = 20000;

    private CancellationTokenSource _phaseCancel = new();
    private PVPMode? mode;
    private TournamentMatchInfo? match;
    private List<HeroInfo> userHeroes = [];
    private List<HeroInfo> opponentHeroes = [];
    private string opponentId = string.Empty;
    private float readyTime;
    private bool matchRequested;
    private Task<SimpleResponse> playRequest = Task.FromResult(new SimpleResponse());

    public override PhaseId Id => PhaseId.TournamentMatchPrepare;

    public bool MatchRequested => matchRequested;

    private static ClientNetwork Network => ClientNetwork.Instance;

    private bool IsCurrent => !_phaseCancel.IsCancellationRequested;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        _phaseCancel = new CancellationTokenSource();
        matchRequested = false;
        match = args.Length > 0 ? args[0] as TournamentMatchInfo : null;
        mode = GameManager?.pvpMode;
        if (match is null || mode is null || GameManager is not { } manager || Network.Client.CurrentRoom is not { } room)
        {
            return;
        }
        var me = global::kolra.userdata.UserData.UserId;
        var (mine, theirs) = match.UserId == me ? (match.user, match.opponent) : (match.opponent, match.user);
        userHeroes = mine.player?.heroes ?? [];
        opponentHeroes = theirs.player?.heroes ?? [];
        mode.matchId = match.id;
        mode.profileId = string.Empty;
        if (mode.mainCharacter is { } main)
        {
            main.UserId = me;
        }
        manager.SetGameMode(mode);
        Network.OnPlayerLeftRoom(OnPlayerLeftRoom);
        opponentId = RoomMatchPreparation.SetupOpponent(mode, room.GetOtherPlayer());
        _ = PrepareToReady(match);
    }

    public override void OnExit()
    {
        _phaseCancel.Cancel();
        RoomMatchPreparation.StopRoomCallbacks();
        FindOpponentView.Leave();
        base.OnExit();
    }

    private async Task PrepareToReady(TournamentMatchInfo played)
    {
        readyTime = Time.Now + kReadyDelay;
        FindOpponentViewBuilder.Ensure();
        FindOpponentView.Show(true, userHeroes, opponentHeroes);
        while (!FindOpponentView.IsShow)
        {
            await Tweens.Delay(0);
            if (!IsCurrent)
            {
                return;
            }
        }
        matchRequested = true;
        playRequest = GameService.RequestPlayTournamentMatch(played.tournamentId, played.id, opponentId);
        var answer = await playRequest;
        if (!IsCurrent)
        {
            return;
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(kCantStartTitle, false),
                TextHelpers.Translate(ScriptTerms.TXT_CANT_START_MATCH, false) + kErrorSeparator + answer.err);
            ReturnToMap();
            return;
        }
        await FindOpponentView.LoadAssetAsync();
        if (!IsCurrent)
        {
            return;
        }
        mode?.mainCharacter?.Partner?.InitDeck(opponentHeroes, []);
        FindOpponentView.SetOpponents(opponentHeroes);
        if (readyTime > Time.Now)
        {
            await Tweens.Delay(readyTime - Time.Now);
            if (!IsCurrent)
            {
                return;
            }
        }
        if (Network.IsMasterClient)
        {
            Network.Client.SetRoomOptions(isOpen: false, isVisible: false, kStartedRoomTtlMs, kStartedRoomTtlMs);
        }
        TrackingManager.SendEvent(kStartedEvent, "round", played.round, "mode", played.deckMode.ToString());
        Network.RegisterEventHandler(RoomEventCodes.Code0, OnStartEvent, false);
        Network.RaiseEvent(RoomEventCodes.Code0, null);
    }

    /// <summary>The other peer is ready: answer once more, so that a peer that registered late still hears one, and play.</summary>
    private void OnStartEvent(RoomEvent roomEvent)
    {
        Network.RaiseEvent(RoomEventCodes.Code0, null);
        Network.RemoveEventHandler(RoomEventCodes.Code0);
        if (!IsCurrent || GameManager is not { } manager)
        {
            return;
        }
        manager.StartPvpWithDeck(userHeroes);
        if (mode?.mainCharacter is { } main)
        {
            main.online = true;
        }
        manager.UseRoom(Network);
        manager.PhaseManager.ChangePhase(PhaseId.TournamentMatchPlay);
    }

    /// <summary>Leaves the room and the match for the bracket, once.</summary>
    private void ReturnToMap()
    {
        if (!IsCurrent)
        {
            return;
        }
        Network.LeaveRoom();
        LobbyMatch.Return(PhaseId.TournamentMap);
    }

    private void OnPlayerLeftRoom(RoomPlayer player) => _ = OnOpponentLeft();

    private async Task OnOpponentLeft()
    {
        var (requested, request, played, matchId) = (matchRequested, playRequest, match, mode?.matchId ?? string.Empty);
        ReturnToMap();
        if (!requested || played is null)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(ScriptTerms.TXT_ERROR_OTHER_LEFT, false));
            return;
        }
        // The forced end needs the start this side asked for, so it goes once that request is answered.
        await Task.WhenAny(request);
        await GameService.ForceTournamentMatchEnd(played.tournamentId, matchId, opponentId, kForcedEndReason);
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(ScriptTerms.TXT_OPPONENT_QUIT, false));
    }
}
