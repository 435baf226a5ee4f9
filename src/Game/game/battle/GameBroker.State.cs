using Engine;

public static partial class GameBroker
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's handlers of the account-experience events and of the units' popups.</summary>
    private sealed class WorldState
    {
        public Action<int> onUserLevelUp { get; set; } = static _ => { };

        public Action<int> onUserLevelUpdate { get; set; } = static _ => { };

        public Action<Transform, StateUpdateData> onUnitStateUpdated { get; set; } = static (_, _) => { };
    }
}
