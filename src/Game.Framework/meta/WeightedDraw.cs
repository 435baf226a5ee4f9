using Engine;

namespace kolra.meta;

/// <summary>
/// The gacha's draw by weight: the candidates sorted by weight, lightest first (a stable sort, so a seeded source
/// repeats its draws), r in [0, total weight] with both ends, and the first candidate whose running sum of weights
/// exceeds r; the lightest when none does.
/// </summary>
public static class WeightedDraw
{
    public static T Pick<T>(IEnumerable<T> candidates, Func<T, int> weight, IRandomSource random)
    {
        var sorted = candidates.OrderBy(weight).ToList();
        var total = sorted.Sum(candidate => (float)weight(candidate));
        return PickAt(sorted, weight, random.Range(0f, total));
    }

    /// <summary>The candidate of the sorted list that a draw of <paramref name="r"/> gives.</summary>
    public static T PickAt<T>(IReadOnlyList<T> sorted, Func<T, int> weight, float r)
    {
        var sum = 0f;
        foreach (var candidate in sorted)
        {
            sum += weight(candidate);
            if (r < sum)
            {
                return candidate;
            }
        }
        return sorted[0];
    }
}
