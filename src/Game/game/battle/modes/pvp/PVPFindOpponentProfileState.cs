using game.core;
using game.network;
using game.network.client;
using kolra.userdata.stats;

namespace game.battle.modes.pvp;

/// <summary>
/// A player-versus-player match against a bot that the backend registers: a recorded match near the rank score and
/// streak (a mirror of the player's deck when none comes back), then the match registered against the record's profile
/// id (the bot's name for a mirror), which the opponent board then carries. Leaving the phase stops the flow.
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
        if (!await RegisterMatch(mode, opponentId, GameType.PVP, cancel))
        {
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
        StartPlay(manager.PhaseManager, PhaseId.PVPPlay);
    }
}
