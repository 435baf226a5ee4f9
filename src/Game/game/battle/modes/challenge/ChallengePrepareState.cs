using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.battle.modes.pvp;
using game.lobby.popups;
using game.lobby.view;
using game.network.client;
using game.playerdata;
using game.shop.currencies;
using game.social.challenge;
using game_service;
using game_service.records;
using kolra;
using kolra.tracking;
using kolra.userdata.stats;
using kolra.util;

namespace game.battle.modes.challenge;

/// <summary>
/// The start of a challenge match: both boards are set up from the room, the versus view shows for at least
/// <see cref="kMinPrepareSeconds"/>, then the backend is asked to start the challenge (which takes this player's
/// stake, only for a bet of the table in <see cref="BetCurrency.IGC"/> or <see cref="BetCurrency.eCGC"/>), the master
/// closes and hides the room, and the peers exchange room event 0 before both enter <see cref="PhaseId.ChallengePlay"/>.
/// The other player leaving cancels the match before the request, or ends it with <c>ForceChallengeEnd</c> after it,
/// whose answer gives the local IGC and CGC the backend's balances. This player's own lost connection abandons the
/// challenge on this client: the lobby shows with a notice, the saved match id is dropped, a match whose play request
/// was not sent is cancelled, and a sent request's answer still gives the local CGC the backend's balance. Leaving
/// the phase otherwise before the match starts (the view's cancel button) abandons it the same way, without the notice.
/// </summary>
public sealed class ChallengePrepareState : PhaseState
{
    public const float kMinPrepareSeconds = 3.0f;
    public const string kForcedEndReason = "opponent left before the start";
    public const string kStartedEvent = "challenge_start";
    public const string kConnectionLostTerm = "TXT_CHALLENGE_CONNECTION_LOST";
    private const int kStartedRoomTtlMs = 20000;

    private CancellationTokenSource _phaseCancel = new();
    private PVPMode? mode;
    private ChallengeRoomData? room;
    private Engine.Platform.Room? serviceRoom;
    private string opponentId = string.Empty;
    private float earliestRequest;
    private bool playRequested;
    private Task<RequestChallengeResult>? playRequest;

    /// <summary>Whether this prepare's match was started or given up by one of its own paths; while it is not, leaving the phase gives it up.</summary>
    private bool _settled = true;

    public override PhaseId Id => PhaseId.ChallengePrepare;

    /// <summary>Whether the backend play request was sent in this prepare phase.</summary>
    public bool PlayRequested => playRequested;

    private static ClientNetwork Network => ClientNetwork.Instance;

    private bool IsCurrent => !_phaseCancel.IsCancellationRequested;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        _phaseCancel = new CancellationTokenSource();
        _settled = true;
        playRequested = false;
        playRequest = null;
        room = ChallengeLobbyState.Room;
        serviceRoom = Network.Client.CurrentRoom;
        mode = GameManager?.pvpMode;
        if (mode is null || room is null || serviceRoom is null || GameManager is not { } manager)
        {
            return;
        }
        mode.matchId = serviceRoom.CustomProperties.GetValueOrDefault(ClientNetwork.MATCH_ID_KEY) as string ?? string.Empty;
        mode.profileId = string.Empty;
        if (mode.mainCharacter is { } main)
        {
            main.UserId = UserStatIds.UserId;
        }
        if (serviceRoom.CustomProperties.GetValueOrDefault(ClientNetwork.RANDOM_INIT_KEY) is int seed && mode.mainCharacter is { } seeded)
        {
            seeded.SeedRandom(seed);
            seeded.Partner?.SeedRandom(seed);
        }
        manager.SetGameMode(mode);
        opponentId = RoomMatchPreparation.SetupOpponent(mode, serviceRoom.GetOtherPlayer());
        Network.OnPlayerLeftRoom(OnPlayerLeftRoom);
        Network.SetDisconnectedCallback(OnDisconnected);
        _settled = false;
        _ = PrepareToReady(room);
    }

    public override void OnExit()
    {
        _phaseCancel.Cancel();
        if (!_settled)
        {
            _ = GiveUp();
        }
        RoomMatchPreparation.StopRoomCallbacks();
        Network.SetDisconnectedCallback(null);
        FindOpponentView.Leave();
        base.OnExit();
    }

    private async Task PrepareToReady(ChallengeRoomData challenge)
    {
        earliestRequest = Time.Now + kMinPrepareSeconds;
        FindOpponentViewBuilder.Ensure();
        FindOpponentView.Show(true, challenge.myHeroes, challenge.opponentHeroes);
        await FindOpponentView.LoadAssetAsync();
        if (!IsCurrent)
        {
            return;
        }
        mode?.mainCharacter?.Partner?.InitDeck(challenge.opponentHeroes, []);
        FindOpponentView.SetOpponents(challenge.opponentHeroes);
        if (earliestRequest > Time.Now)
        {
            await Tweens.Delay(earliestRequest - Time.Now);
            if (!IsCurrent)
            {
                return;
            }
        }
        if (!ChallengeLobbyState.BetTable.Holds(challenge.bet) || challenge.betCurrency is not (BetCurrency.IGC or BetCurrency.eCGC))
        {
            CannotStart();
            return;
        }
        playRequested = true;
        var request = GameService.RequestPlayChallenge(mode?.matchId ?? string.Empty, challenge, opponentId);
        playRequest = request;
        var answer = await request;
        if (!IsCurrent)
        {
            return;
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            CannotStart();
            return;
        }
        CGC.SetValue(answer.cgc);
        if (Network.IsMasterClient)
        {
            Network.Client.SetRoomOptions(isOpen: false, isVisible: false, kStartedRoomTtlMs, kStartedRoomTtlMs);
        }
        TrackingManager.SendEvent(kStartedEvent, "bet", challenge.bet, "currency", challenge.betCurrency.ToString(), "mode", challenge.deckMode.ToString());
        Network.RegisterEventHandler(RoomEventCodes.Code0, OnStartEvent, false);
        Network.RaiseEvent(RoomEventCodes.Code0, null);
    }

    private void CannotStart()
    {
        _settled = true;
        ForgetMatch();
        BackToLobby();
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(ScriptTerms.TXT_CANT_START_CHALLENGE, false));
    }

    /// <summary>The other peer's play request succeeded: answer it once more, so that a peer that registered late still hears one, and start.</summary>
    private void OnStartEvent(RoomEvent roomEvent)
    {
        Network.RaiseEvent(RoomEventCodes.Code0, null);
        Network.RemoveEventHandler(RoomEventCodes.Code0);
        if (!IsCurrent || GameManager is not { } manager || room is null)
        {
            return;
        }
        manager.StartPvpWithDeck(room.myHeroes);
        if (mode?.mainCharacter is { } main)
        {
            main.online = true;
        }
        manager.UseRoom(Network);
        _settled = true;
        manager.PhaseManager.ChangePhase(PhaseId.ChallengePlay);
    }

    /// <summary>The saved match id is dropped: the next room takes a new one.</summary>
    private static void ForgetMatch()
    {
        var save = UserSaveData.Ins;
        save.matchId = UserSaveData.kDefaultMatchId;
        save.matchCurrency = BetCurrency.NONE;
        save.dirty = true;
    }

    /// <summary>Leaves the room service and shows the lobby, once: nothing happens when the phase is already <see cref="PhaseId.Stand"/>.</summary>
    private void BackToLobby()
    {
        if (PhaseManager is not { } phases || phases.CurrentPhaseId == PhaseId.Stand)
        {
            return;
        }
        Network.Disconnect();
        LobbyView.Show(LobbyNames.kDefaultTab);
        phases.ChangePhase(PhaseId.Stand);
    }

    private void OnPlayerLeftRoom(RoomPlayer player) => _ = OnOpponentLeft();

    private void OnDisconnected(DisconnectCause cause) => _ = OnOwnConnectionLost();

    private async Task OnOwnConnectionLost()
    {
        var givingUp = GiveUp();
        BackToLobby();
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(kConnectionLostTerm, false));
        await givingUp;
    }

    /// <summary>
    /// Gives the match up on this client: the saved match id is dropped, a match whose play request was not sent is
    /// cancelled, and a sent request's answer still gives the local CGC the backend's balance.
    /// </summary>
    private async Task GiveUp()
    {
        _settled = true;
        var request = playRequest;
        ForgetMatch();
        if (request is null)
        {
            GameService.MatchCanceled();
            return;
        }
        var answer = await request;
        if (answer.code == ResponseCode.SUCCESS)
        {
            CGC.SetValue(answer.cgc);
        }
    }

    private async Task OnOpponentLeft()
    {
        _settled = true;
        var requested = playRequested;
        var request = playRequest;
        var matchId = mode?.matchId ?? string.Empty;
        ForgetMatch();
        BackToLobby();
        if (!requested)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(ScriptTerms.TXT_ERROR_OTHER_LEFT, false));
            GameService.MatchCanceled();
            return;
        }
        // The forced end settles the side the play request registers, so it goes once that request is answered.
        if (request is not null)
        {
            await Task.WhenAny(request);
        }
        var answer = await GameService.ForceChallengeEnd(matchId, opponentId, kForcedEndReason);
        if (answer.code != ResponseCode.SUCCESS || answer.data is not { } data)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(ScriptTerms.TXT_ERROR_OTHER_LEFT, false));
            return;
        }
        // The backend's balances also hold the stake of a play request whose answer came after the leave.
        IGC.SetValue(data.igc);
        CGC.SetValue(data.cgc);
        var reward = data.cgcReward + data.igcReward;
        var text = TextHelpers.Translate(ScriptTerms.TXT_OPPONENT_QUIT_CHALLENGE, false).Replace("{0}", reward.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), text);
    }
}
