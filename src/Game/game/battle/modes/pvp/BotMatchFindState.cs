using Backend.Contract;
using game.battle.phases;
using game.network;
using game.playerdata;
using game_service;

namespace game.battle.modes.pvp;

/// <summary>
/// The base of the bot-match find phases: entering starts the phase's search and, unless the search says otherwise,
/// shows the find-opponent view with the deck in use; leaving cancels the search, so a late answer starts no match,
/// and leaves the view. The record handed to the bot is kept. While the player data is kept by the backend, a phase
/// registers its bot match there before it starts, so that the backend decides the match's end and pays it; a search
/// left after the backend took the registration, before its match started, withdraws it there and no longer keeps the
/// match for the next search.
/// </summary>
public abstract class BotMatchFindState : PhaseState
{
    private CancellationTokenSource? _cancel;
    private string? _registeredMatch;

    /// <summary>The record handed to the bot; none before a search ends.</summary>
    public GameMatchData? RecordedMatch { get; protected set; }

    /// <summary>The running search, for tests to await; completed when none runs.</summary>
    public Task Search { get; private set; } = Task.CompletedTask;

    /// <summary>Whether the search entered last shows the find-opponent view.</summary>
    protected virtual bool ShowsView => true;

    /// <summary>The phase's search; it tests <paramref name="cancel"/> after each await.</summary>
    protected abstract Task FindRecordedProfile(CancellationTokenSource cancel);

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        RecordedMatch = null;
        _registeredMatch = null;
        _cancel = new CancellationTokenSource();
        Search = FindRecordedProfile(_cancel);
        if (ShowsView)
        {
            FindOpponentViewBuilder.Ensure();
            FindOpponentView.Show(true, BotMatchRecords.DeckHeroes(), null);
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        _cancel?.Cancel();
        if (_registeredMatch is { } registered)
        {
            _registeredMatch = null;
            BotMatchRecords.ForgetMatch(registered, withdraw: true);
        }
        FindOpponentView.Leave();
    }

    /// <summary>
    /// Registers the match against <paramref name="opponentId"/> with the backend: a match id (the stored one, or a new
    /// one) set on the mode with the opponent as its profile, then the start with the deck in use and useBotProfile
    /// true. True when the match may start. Without a match id, or with a team the backend finds invalid, the phase goes
    /// back to the stand with its popup; another refusal drops the match and keeps the view searching. False as well
    /// when the phase was left meanwhile; once the backend answered, the match is then no longer kept for the next
    /// search, and a registration the backend took is withdrawn there.
    /// </summary>
    protected async Task<bool> RegisterMatch(BaseGameMode mode, string opponentId, GameType type, CancellationTokenSource cancel)
    {
        var matchId = await BotMatchRecords.RequestCreateMatch();
        if (cancel.IsCancellationRequested)
        {
            return false;
        }
        if (matchId is null)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowInfo("cannot create match");
            return false;
        }
        mode.matchId = matchId;
        mode.profileId = opponentId;
        var answer = await GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, opponentId, type, true);
        if (cancel.IsCancellationRequested)
        {
            BotMatchRecords.ForgetMatch(matchId, withdraw: answer.code == ResponseCode.SUCCESS);
            return false;
        }
        if (answer.code == ResponseCode.TEAM_INVALID)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowTeamInvalid();
            return false;
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            FindOpponentView.SetFinding();
            UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
            GameService.MatchCanceled();
            return false;
        }
        _registeredMatch = matchId;
        return true;
    }

    /// <summary>Starts the match the search found: from here on a match registered with the backend belongs to the play phase.</summary>
    protected void StartPlay(PhaseManager phases, PhaseId play)
    {
        _registeredMatch = null;
        phases.ChangePhase(play);
    }

    /// <summary>Back to the stand with the stored match id dropped; nothing is connected to leave.</summary>
    private void ReturnToLobby()
    {
        UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
        PhaseManager?.ChangePhase(PhaseId.Stand);
    }
}
