using Engine;
using kolra.ui.switchers;

namespace game.lobby.cheats;

/// <summary>The switch between sending one hero mob and a series: each change stops every spawn button's series and gives it the new mode (on = <see cref="CheatSpawnMode.Serveral"/>).</summary>
public sealed class CheatSpawnModeButton : Component
{
    public List<CheatSpawnMob> spawnMobs = [];

    protected override void Start() => GetComponent<UISwitcherButton>()!.OnSwitched += Switch;

    public void Switch(bool series)
    {
        foreach (var button in spawnMobs)
        {
            button.SwitchMode(series ? CheatSpawnMode.Serveral : CheatSpawnMode.One);
        }
    }
}
