using Engine;

namespace game.effects.spells;

public readonly partial struct SpellCardDetail
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's spell cards, listed from its item asset on first use.</summary>
    private sealed class WorldState
    {
        public List<SpellCardDetail>? all;
    }
}
