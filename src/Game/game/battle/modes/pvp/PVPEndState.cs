using game.battle.phases;
using game.playerdata;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;

namespace game.battle.modes.pvp;

/// <summary>The end of a player-versus-player match: the match is no longer under way, the round reached is reported and the streak follows the outcome.</summary>
public sealed class PVPEndState : MatchEndState
{
    public override PhaseId Id => PhaseId.PVPEnd;

    public override MatchKind Kind => MatchKind.PVP;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var save = UserSaveData.Ins;
        save.playingPVP = false;
        save.Save();
        CoreHandler.DoAction(GameActionIds.PvpRoundReached(Mode!.CurrentWave), 1);
        UserStatIds.SetPvpStreak(PvpStreak.After(Mode.Won, UserStatIds.PvpStreak.AsInt));
    }
}
