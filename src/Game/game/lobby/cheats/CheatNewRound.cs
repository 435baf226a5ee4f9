using game.battle.broker;
using game.battle.modes.pvp;
using kolra;

namespace game.lobby.cheats;

/// <summary>A developer button that starts the next round of the two-board mode being played; any other mode ignores it.</summary>
public sealed class CheatNewRound : CheatButton
{
    public void Press()
    {
        if (GlobalConfig.CheatEnabled && GameBroker.GameManager.CurrentMode is BaseP2PGameMode mode)
        {
            mode.NextRound();
        }
    }
}
