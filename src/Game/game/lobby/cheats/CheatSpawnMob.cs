using game.battle.modes.pvp;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// A spawn button of the in-match cheat view: a press sends the opponent's deck hero at <see cref="HeroIndex"/> as a
/// hero mob onto the local road (and the local one onto the other road with <see cref="bothSide"/>), once or as a
/// series of <see cref="kSeriesCount"/>, with <see cref="heal"/> hit points. Outside a cheat match it does nothing.
/// </summary>
public sealed class CheatSpawnMob : CheatButton
{
    public const int kSeriesCount = 10000;

    public int heal = 100000;
    public int amount = 2;
    public CheatSpawnMode spawnMode;
    public bool bothSide;
    public int HeroIndex;

    public void Press()
    {
        if (GlobalConfig.CheatEnabled && PVPPlayCheatState.CurrentCheatWaves is { } waves)
        {
            waves.bothSides = bothSide;
            waves.SetHeroMob(spawnMode == CheatSpawnMode.Serveral ? kSeriesCount : 1, HeroIndex, heal);
        }
    }

    /// <summary>Stops a running series, then takes the mode.</summary>
    public void SwitchMode(CheatSpawnMode mode)
    {
        PVPPlayCheatState.CurrentCheatWaves?.SetHeroMob(0, HeroIndex, heal);
        spawnMode = mode;
    }
}
