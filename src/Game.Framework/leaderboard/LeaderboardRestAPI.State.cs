/*
 * Keeps the static client's settings in the current world's state, where `Settings` reads and
 * replaces them.
 */
using Engine;

namespace kolra.leaderboard;

public static partial class LeaderboardRestAPI
{
    /// <summary>
    /// Looked up anew on each access, not held in a static field.
    /// </summary>
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's client settings.</summary>
    private sealed class WorldState
    {
        public LeaderboardSettings settings = new();
    }
}
