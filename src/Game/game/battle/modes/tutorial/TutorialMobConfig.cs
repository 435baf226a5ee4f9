using kolra.ui.tutorial;

namespace game.battle.modes.tutorial;

/// <summary>
/// What one scripted step of the in-battle tutorial does: the heroes it hands out (deck positions, one per entry of
/// the step), the scripted hero mobs it sends with their hit points (0: the card's own), and the deaths that close it
/// (<see cref="killCount"/>, or the last mob of the board when <see cref="killAllMob"/> is set).
/// </summary>
public sealed class TutorialMobConfig
{
    public TutorialStepId step;
    public int mobToSpawn;
    public int mobHP;
    public bool killAllMob;
    public int killCount;
    public int[] heroByOrders = [];
}
