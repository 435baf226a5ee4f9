using Engine.Platform;
using game.battle.board;
using game.battle.broker;
using game.core;
using game.network;
using game.network.client;
using game.playerdata;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;

namespace game.battle.modes.pvp;

/// <summary>The play phase of an online or bot player-versus-player match; a defeat records the outcome and enters <see cref="PhaseId.PVPEnd"/>.</summary>
public class PVPPlayState : P2PPlayState
{
    public override PhaseId Id => PhaseId.PVPPlay;

    /// <summary>Won offline matches with more recorded actions than this are kept for bots.</summary>
    public static int MinActionSave => GameConfig.Ins?.minActionSave ?? 7;

    /// <summary>The record of the last won offline match worth keeping for bots, or none.</summary>
    public GameMatchData? RecordToStore { get; private set; }

    /// <summary>The write of <see cref="RecordToStore"/> under way: it gives the stored document, or none when nothing was stored.</summary>
    public Task<CloudDocument?> RecordStored { get; private set; } = Task.FromResult<CloudDocument?>(null);

    public override BaseP2PGameMode GetMode() =>
        GameManager?.pvpMode ?? throw new InvalidOperationException("The battle root has no player-versus-player mode.");

    /// <summary>The play phase's enter; the end-of-match listeners start empty; the save marks a PvP match under way against this opponent.</summary>
    public override void OnEnter(object[] args)
    {
        RecordToStore = null;
        RecordStored = Task.FromResult<CloudDocument?>(null);
        base.OnEnter(args);
        GameBroker.ResetPVPEnd();
        var save = UserSaveData.Ins;
        save.playingPVP = true;
        save.UpdateLastOpponentID(Mode?.opponent?.UserId ?? string.Empty);
        save.Save();
    }

    /// <summary>The loser property names the board that loses the penalty hearts, so both devices end on the same loser.</summary>
    public override void OnRoomPropertiesChanged(IReadOnlyDictionary<string, object?> changed)
    {
        if (changed.TryGetValue(ClientNetwork.LoserKey, out var loser))
        {
            if (loser is int ownerKey)
            {
                OnLoserProperty(ownerKey);
            }
            else
            {
                Engine.Log.Warning($"PVPPlayState: a loser property that is not an owner key ({loser}) was dropped.");
            }
        }
    }

    /// <summary>
    /// Counts the game actions and the win or loss, closes the surrender question, announces the end and enters the end
    /// phase; a won offline match with more than <see cref="MinActionSave"/> recorded actions starts storing its record
    /// for bots.
    /// </summary>
    public override void EndMatch(CharacterController losingBoard)
    {
        var mode = Mode!;
        CoreHandler.DoAction(GameActionIds.MatchEndAction(), 1);
        CoreHandler.DoAction(GameActionIds.MatchPlayed(), 1);
        mode.Won = losingBoard != mode.mainCharacter;
        if (mode.Won)
        {
            UserStatIds.SetPvpWins(UserStatIds.PvpWins.AsInt + 1);
            CoreHandler.DoAction(GameActionIds.MatchOutcomeAction(), 1);
        }
        else
        {
            UserStatIds.SetPvpLosses(UserStatIds.PvpLosses.AsInt + 1);
        }
        SurrenderPopup.Dismiss();
        GameBroker.Notify(BattleScopes.MatchEnd);
        GameBroker.RaisePVPEnd();
        PhaseManager!.ChangePhase(PhaseId.PVPEnd);
        if (!Online && mode.Won && mode.mainCharacter?.MatchData is { } record && record.ActionCount > MinActionSave)
        {
            RecordToStore = record;
            RecordStored = MatchRecordStore.AddPvpRecord(record);
        }
    }

    /// <summary>
    /// The end of a room match (challenge or tournament): the win or loss, the room-match statistics and game actions,
    /// the announcement, then the kind's end phase.
    /// </summary>
    protected void EndRoomMatch(CharacterController losingBoard, PhaseId endPhase)
    {
        var mode = Mode!;
        mode.Won = losingBoard != mode.mainCharacter;
        UserStatIds.SetRoomMatchesPlayed(UserStatIds.RoomMatchesPlayed.AsInt + 1);
        if (mode.Won)
        {
            UserStatIds.SetRoomMatchWins(UserStatIds.RoomMatchWins.AsInt + 1);
        }
        CoreHandler.DoAction(GameActionIds.MatchEndAction(), 1);
        CoreHandler.DoAction(GameActionIds.MatchPlayed(), 1);
        SurrenderPopup.Dismiss();
        GameBroker.Notify(BattleScopes.MatchEnd);
        PhaseManager!.ChangePhase(endPhase);
    }

    /// <summary>The room's loser property names the board that loses the penalty hearts on both devices.</summary>
    public void OnLoserProperty(int ownerKey)
    {
        if (Mode?.BoardOf(ownerKey) is not { } board)
        {
            Engine.Log.Warning($"PVPPlayState: a loser property for the unknown owner key {ownerKey} was dropped.");
            return;
        }
        ForceLose(board);
    }
}
