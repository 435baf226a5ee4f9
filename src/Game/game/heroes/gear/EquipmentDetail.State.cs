using Engine;

namespace game.heroes.gear;

public readonly partial struct EquipmentDetail
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's equipment definitions, listed from its item asset on first use.</summary>
    private sealed class WorldState
    {
        public List<EquipmentDetail>? all;
    }
}
