namespace Engine;

/// <summary>The game's one random source. Hosts seed it; tests may replace it.</summary>
public static class GameRandom
{
    public static IRandomSource Source { get; set; } = new SeededRandom(Environment.TickCount);

    public static void Seed(int seed) => Source = new SeededRandom(seed);

    /// <summary>An integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.Range(0f, 1f);
}
