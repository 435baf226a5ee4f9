using Engine;

namespace kolra;

public sealed partial class GlobalConfig
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>
    /// Declares that the current world runs without an environment profile on purpose (a showcase that selects none):
    /// every profile setting reads as off, and such a read is not reported as an error.
    /// </summary>
    public static void RunWithoutProfile() => State.withoutProfile = true;

    /// <summary>One world's names of the settings whose reads were already reported, and whether it runs without a profile on purpose.</summary>
    private sealed class WorldState
    {
        public HashSet<string> reportedReads = new(StringComparer.Ordinal);
        public bool withoutProfile;
    }
}
