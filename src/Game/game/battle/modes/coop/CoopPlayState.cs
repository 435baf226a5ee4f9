using Engine.Platform;
using game.battle.board;
using game.battle.broker;
using game.battle.modes.pvp;
using game.network;
using game.playerdata;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;

namespace game.battle.modes.coop;

/// <summary>
/// The play phase of a co-op match, online or beside a bot, with the in-match screen's co-op layout. The partner
/// leaving never ends the match: once it is gone for good the local player plays on alone. The match ends with the
/// defeat of a board (a mob at the end of a road, the surrender, a long absence or the hearts given up while
/// disconnected), which reports the co-op game actions and enters <see cref="PhaseId.CoopEnd"/>; an offline match of
/// more than <see cref="kMinActionSave"/> recorded actions then starts storing its record for bots.
/// </summary>
public sealed class CoopPlayState : P2PPlayState
{
    /// <summary>Offline co-op matches with more recorded actions than this are kept for bots.</summary>
    public const int kMinActionSave = 5;

    public override PhaseId Id => PhaseId.CoopPlay;

    /// <summary>The write of the last offline record kept for bots: it gives the stored document, or none when nothing was stored.</summary>
    public Task<CloudDocument?> RecordStored { get; private set; } = Task.FromResult<CloudDocument?>(null);

    protected override PhaseId IngamePhase => PhaseId.CoopPlay;

    public override BaseP2PGameMode GetMode() =>
        GameManager?.coopMode ?? throw new InvalidOperationException("The battle root has no co-op mode.");

    /// <summary>The play phase's enter; the save marks a co-op match under way, so that a boot after the app stopped in it drops its match.</summary>
    public override void OnEnter(object[] args)
    {
        RecordStored = Task.FromResult<CloudDocument?>(null);
        base.OnEnter(args);
        var save = UserSaveData.Ins;
        save.playingCoop = true;
        save.Save();
    }

    /// <summary>The partner's board made to lose only closes the waiting and reconnect popups and resumes play; the local board is never made to lose.</summary>
    public override void ForceLose(CharacterController board)
    {
        if (board == Mode?.mainCharacter)
        {
            return;
        }
        WaitingOpponentPopup.Dismiss();
        ConnectServerPopup.Dismiss();
        Mode?.Resume();
    }

    /// <summary>
    /// Closes the surrender question, reports the match played, announces the end and enters the end phase; an offline
    /// record of more than <see cref="kMinActionSave"/> actions is added to the co-op records at the player's rank score.
    /// </summary>
    public override void EndMatch(CharacterController losingBoard)
    {
        SurrenderPopup.Dismiss();
        CoreHandler.DoAction(GameActionIds.CoopMatchPlayed(), 1);
        CoreHandler.DoAction(GameActionIds.MatchPlayed(), 1);
        GameBroker.Notify(BattleScopes.MatchEnd);
        PhaseManager!.ChangePhase(PhaseId.CoopEnd);
        if (!Online && Mode?.mainCharacter?.MatchData is { ActionCount: > kMinActionSave } record)
        {
            record.Trophy = UserStatIds.RankScore.AsInt;
            RecordStored = MatchRecordStore.AddCoopRecord(record);
        }
    }
}
