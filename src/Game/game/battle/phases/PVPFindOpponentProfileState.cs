using game_service;
using kolra;

/// <summary>
/// A player-versus-player match against a bot that the backend registers: a match id (the stored one, or a new one;
/// without one the phase goes back to the stand), a recorded match near the rank score and streak (a mirror of the
/// player's deck when none comes back), and the start registered against the record's profile id (the bot's name for
/// a mirror), which the opponent board then carries. A team the backend finds invalid goes back to the stand and reads
/// the heroes again; another refusal drops the match and keeps the view searching. Leaving the phase stops the flow.
/// </summary>
public sealed class PVPFindOpponentProfileState : BotMatchFindState
{
    private PVPMode? _mode;

    public override PhaseId Id => PhaseId.PVPFindOpponentProfile;

    public override void OnEnter(object[] args)
    {
        _mode = GameManager?.pvpMode ?? throw new InvalidOperationException("The battle root has no player-versus-player mode.");
        base.OnEnter(args);
    }

    protected override async Task FindRecordedProfile(CancellationTokenSource cancel)
    {
        var mode = _mode!;
        var matchId = await BotMatchRecords.RequestCreateMatch();
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        if (matchId is null)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowInfo("cannot create match");
            return;
        }
        mode.matchId = matchId;
        var record = await MatchmakingFunctions.FindOpponent(UserStatIds.RankScore.AsInt, UserStatIds.PvpStreak.AsInt,
            PVPFindOpponentOfflineState.kSearchCount, GameConfig.Ins?.matchDataVersion ?? 1);
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        RecordedMatch = record ??= BotMatchRecords.Mirror();
        var opponentId = BotMatchRecords.OpponentIdOf(record);
        var opponent = mode.mainCharacter?.Partner ?? throw new InvalidOperationException("The player-versus-player board has no opponent board.");
        opponent.UserId = opponentId;
        mode.profileId = opponentId;
        var answer = await GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, opponentId, GameType.PVP, true);
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        if (answer.code == ResponseCode.TEAM_INVALID)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowTeamInvalid();
            return;
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            FindOpponentView.SetFinding();
            UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
            GameService.MatchCanceled();
            return;
        }
        FindOpponentView.SetOpponents(BotMatchRecords.HeroesOf(record));
        await FindOpponentView.LoadAssetAsync();
        if (cancel.IsCancellationRequested || GameManager is not { } manager)
        {
            return;
        }
        manager.StartPvpWithDeck();
        manager.UseRoom(null);
        BotMatchRecords.HandOver(mode.mainCharacter!, opponent, record);
        manager.PhaseManager.ChangePhase(PhaseId.PVPPlay);
    }

    /// <summary>Back to the stand with the stored match id dropped; nothing is connected to leave.</summary>
    private void ReturnToLobby()
    {
        UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
        PhaseManager?.ChangePhase(PhaseId.Stand);
    }
}
