using game.battle.broker;
using game.battle.modes.pvp;
using game.core;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The in-match developer button that turns an offline cheat match into a normal player-versus-player match: the mode's
/// own waves come back in place of the cheat waves, rounds last the normal length, the opponent's bot plays again and,
/// after a random round boss, the next round starts. Online, or once the match plays normally, a press does nothing.
/// </summary>
public sealed class CheatPVPNormalMode : CheatButton
{
    public void Press()
    {
        if (!GlobalConfig.CheatEnabled || GameBroker.GameManager.CurrentMode is not BaseP2PGameMode { Online: false } mode
            || mode.WaveController is not CheatPVPWaveController || PVPPlayCheatState.savedWaveController is not { } waves)
        {
            return;
        }
        mode.WaveController = waves;
        mode.RoundLength = GameConfig.Ins?.roundDuration ?? mode.RoundLength;
        if (mode.opponent?.Bot is { } bot)
        {
            bot.Enabled = true;
        }
        RandomBoss(mode.NextRound);
    }

    /// <summary>Draws the next round's boss of the two-board mode being played, then runs <paramref name="onDone"/>.</summary>
    public void RandomBoss(Action onDone)
    {
        if (GameBroker.GameManager.CurrentMode is BaseP2PGameMode mode)
        {
            mode.RandomBoss();
        }
        onDone();
    }
}
