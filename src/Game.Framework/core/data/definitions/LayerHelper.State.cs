using Engine;

namespace kolra.data.definitions;

public static partial class LayerHelper
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's active layer of each stat.</summary>
    private sealed class WorldState
    {
        public Dictionary<int, LayerDetail?> activeLayers = new();
    }
}
