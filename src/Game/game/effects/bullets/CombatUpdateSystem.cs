using Engine;

namespace game.effects.bullets;

/// <summary>
/// Fixes the order of a combat frame: units (heroes and mobs) run in the components' update, then this system ticks
/// every flying bullet, then every trap, each stage in the order its members started. A ticker that stops ticking
/// leaves its stage at the next pass, so a headless run with one seed repeats exactly.
/// </summary>
public sealed class CombatUpdateSystem : WorldSystem
{
    // Room for the bullets and traps a busy match has in flight at once, made with the world's system.
    private const int kTickersAtOnce = 64;

    private readonly List<ICombatTicker>[] _stages = [new(kTickersAtOnce), new(kTickersAtOnce)];

    public void Add(ICombatTicker ticker, CombatStage stage)
    {
        var list = _stages[(int)stage];
        if (!list.Contains(ticker))
        {
            list.Add(ticker);
        }
    }

    public int Count(CombatStage stage) => _stages[(int)stage].Count;

    public override void Update()
    {
        foreach (var stage in _stages)
        {
            stage.RemoveAll(static ticker => !ticker.Ticking);
            for (var i = 0; i < stage.Count; i++)
            {
                if (stage[i].Ticking)
                {
                    stage[i].Tick();
                }
            }
        }
    }
}
