using Engine;

namespace kolra;

public sealed partial class GlobalConfig
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's names of the settings whose reads were already reported.</summary>
    private sealed class WorldState
    {
        public HashSet<string> reportedReads = new(StringComparer.Ordinal);
    }
}
