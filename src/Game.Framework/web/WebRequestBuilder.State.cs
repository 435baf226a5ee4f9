/*
 * Holds xxteaKey per world, so a key set in one world does not carry over to another.
 */
using Engine;

namespace kolra.web;

public static partial class WebRequestBuilder
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's form encryption key.</summary>
    private sealed class WorldState
    {
        public string xxteaKey { get; set; } = string.Empty;
    }
}
