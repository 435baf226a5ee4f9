namespace Bench;

/// <summary>A process's garbage collections so far: how many, and how long they paused it in all.</summary>
internal readonly record struct Collections(int Count, TimeSpan Paused)
{
    public static Collections OfThisProcess => new(GC.CollectionCount(0), GC.GetTotalPauseDuration());

    public static Collections operator -(Collections later, Collections earlier) => new(later.Count - earlier.Count, later.Paused - earlier.Paused);

    public override string ToString() => $"{Count} ({Paused.TotalMilliseconds:F1} ms paused)";
}
