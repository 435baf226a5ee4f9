using game.battle.broker;
using game.battle.modes.pvp;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The in-match developer button that moves the two-board match being played on to wave <see cref="value"/>, the waves
/// between passing as they would (their mob bonuses grow after the last configured wave); at or past that wave, online
/// or in another mode, a press does nothing.
/// </summary>
public sealed class CheatBattleButton : CheatButton
{
    public const int kDefaultWave = 20;

    public int value = kDefaultWave;

    public void Press()
    {
        if (!GlobalConfig.CheatEnabled || GameBroker.GameManager.CurrentMode is not BaseP2PGameMode { Online: false, WaveController: { } waves })
        {
            return;
        }
        while (waves.Wave < value)
        {
            waves.NextWave();
        }
    }
}
