using Engine;
using kolra.ui.switchers;

namespace game.lobby.cheats;

/// <summary>The switch between spawning on the local road only and on both roads: each change reaches every mob and boss spawn button.</summary>
public sealed class CheatSpawnSideButton : Component
{
    public List<CheatSpawnMob> spawnMobs = [];
    public List<CheatSpawnBoss> spawnBosses = [];

    protected override void Start() => GetComponent<UISwitcherButton>()!.OnSwitched += Switch;

    public void Switch(bool bothSides)
    {
        foreach (var button in spawnMobs)
        {
            button.bothSide = bothSides;
        }
        foreach (var button in spawnBosses)
        {
            button.bothSide = bothSides;
        }
    }
}
