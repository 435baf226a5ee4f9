namespace Engine;

/// <summary>
/// The current world's random stream (<see cref="World.Random"/>; with no world, one stream of the process, which only a
/// world's stream replaces). Hosts seed it; tests may replace it. Draws that peers or replays must repeat come from a <see cref="SeededRandom"/> their owner
/// holds and seeds, never from this stream, which ids and number formatting also draw from.
/// </summary>
public static class GameRandom
{
    private static readonly IRandomSource s_processSource = new SeededRandom(Environment.TickCount);

    public static IRandomSource Source
    {
        get => World.Current?.Random ?? s_processSource;
        set => World.Require().Random = value;
    }

    public static void Seed(int seed) => Source = new SeededRandom(seed);

    /// <summary>An integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.Range(0f, 1f);
}
