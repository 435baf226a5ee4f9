using Engine;

namespace kolra.userdata.items;

public partial class ItemDetail
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's hidden container of the items' UI templates.</summary>
    private sealed class WorldState
    {
        public SceneObject? uiTemplateContainer;
    }
}
