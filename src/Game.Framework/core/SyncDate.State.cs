using Engine;
using kolra.tracking;

namespace kolra;

public static partial class SyncDate
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's queued push requests and the armed batch sender.</summary>
    private sealed class WorldState
    {
        public Dictionary<PeriodType, Dictionary<string, List<PushRequest>>> pushRequests = new();

        public DelayedCall? sender;
    }
}
