using Engine;
using game.battle.units;

namespace game.battle.broker;

public static partial class GameBroker
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's handlers of the account-experience events, the units' popups, the heroes' damage reports and the end of a PvP match.</summary>
    private sealed class WorldState
    {
        public Action<int> onUserLevelUp { get; set; } = static _ => { };

        public Action<int> onUserLevelUpdate { get; set; } = static _ => { };

        public Action<Transform, StateUpdateData> onUnitStateUpdated { get; set; } = static (_, _) => { };

        public Action<int, string, int, int> onHeroDealtDamage { get; set; } = static (_, _, _, _) => { };

        public HandlerList PVPEnd { get; } = new();
    }
}
