using Engine;

namespace game.heroes.gear;

public readonly partial struct RuneDetail
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's rune definitions, listed from its item asset on first use.</summary>
    private sealed class WorldState
    {
        public List<RuneDetail>? all;
    }
}
