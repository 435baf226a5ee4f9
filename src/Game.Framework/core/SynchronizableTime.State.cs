using Engine;

namespace kolra;

public sealed partial class SynchronizableTime
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's cached timer instants, by timer id.</summary>
    private sealed class WorldState
    {
        public Dictionary<int, CachedTime> cachedTimes = new();
    }
}
