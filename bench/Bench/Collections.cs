using System.Globalization;

namespace Bench;

/// <summary>A process's garbage collections so far: how many, and how long they paused it in all.</summary>
internal readonly record struct Collections(int Count, TimeSpan Paused)
{
    public static Collections OfThisProcess => new(GC.CollectionCount(0), GC.GetTotalPauseDuration());

    public static Collections operator -(Collections later, Collections earlier) => new(later.Count - earlier.Count, later.Paused - earlier.Paused);

    public static Collections operator +(Collections one, Collections other) => new(one.Count + other.Count, one.Paused + other.Paused);

    /// <summary>The collections as two invariant numbers, the count and the pause in ticks, for another process to <see cref="Parse"/>.</summary>
    public string ToWords() => FormattableString.Invariant($"{Count} {Paused.Ticks}");

    public static Collections Parse(string count, string pausedTicks) =>
        new(int.Parse(count, CultureInfo.InvariantCulture), TimeSpan.FromTicks(long.Parse(pausedTicks, CultureInfo.InvariantCulture)));

    public override string ToString() => $"{Count} ({Paused.TotalMilliseconds:F1} ms paused)";
}
