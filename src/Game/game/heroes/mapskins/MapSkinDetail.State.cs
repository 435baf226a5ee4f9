using Engine;

namespace game.heroes.mapskins;

public readonly partial struct MapSkinDetail
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's map-skin entries, listed from its item asset on first use.</summary>
    private sealed class WorldState
    {
        public List<MapSkinDetail>? all;
    }
}
