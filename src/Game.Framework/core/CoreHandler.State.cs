using Engine;

namespace kolra;

public sealed partial class CoreHandler
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's render scale and the handlers of the action and login events.</summary>
    private sealed class WorldState
    {
        public float ScaleFactor { get; set; } = 1f;

        public OnGameAction OnGameActionEvent { get; set; } = static _ => { };

        public OnLogin OnLoginEvent { get; set; } = static _ => { };
    }
}
