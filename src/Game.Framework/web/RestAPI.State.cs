/*
 * Holds RestAPI.timeOut per world; it starts at 0, the platform's default time-out.
 */
using Engine;

namespace kolra.web;

public static partial class RestAPI
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's request time-out.</summary>
    private sealed class WorldState
    {
        public int timeOut { get; set; }
    }
}
