using game.battle;
using game.battle.modes.pvp;
using game.lobby.view;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The developer's offline search, available only where the realtime service is not in use: a press plays a recorded
/// match of an opponent the search picks, as no player id is asked for.
/// </summary>
public sealed class CheatFindOpponentButton : CheatButton
{
    public override bool Available => !GlobalConfig.UseRealtimeService;

    public void Press()
    {
        if (GlobalConfig.CheatEnabled && Available)
        {
            PVPFindOpponentOfflineState.requestedProfileId = string.Empty;
            LobbyMatch.ChangePhase(PhaseId.PVPFindOpponentOffline);
        }
    }
}
