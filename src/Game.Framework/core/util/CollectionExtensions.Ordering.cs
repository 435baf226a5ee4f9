namespace kolra.util;

/// <summary>
/// Minimum and maximum by key, and in-place sorts. The running best key starts at the caller's bound and an element wins
/// only with a strictly better key: the first of equal keys wins, a key equal to the bound never does, and the result is
/// none when no key passes the bound. Callers pass the extreme of the key type to get the plain minimum or maximum.
/// The sorts are not stable.
/// </summary>
public static partial class CollectionExtensions
{
    public static T? MinByFloat<T>(this IEnumerable<T> sequence, Func<T, float> keySelector, float bound) =>
        sequence.BestBy(keySelector, bound, static (key, best) => key < best);

    public static T? MinBy<T>(this IEnumerable<T> sequence, Func<T, long> keySelector, long bound) =>
        sequence.BestBy(keySelector, bound, static (key, best) => key < best);

    public static T? MinByInt<T>(this IEnumerable<T> sequence, Func<T, int> keySelector, int bound) =>
        sequence.BestBy(keySelector, bound, static (key, best) => key < best);

    public static T? Min<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> valueGetter, TKey initValue) where TKey : IComparable<TKey> =>
        sequence.BestBy(valueGetter, initValue, static (key, best) => key.CompareTo(best) < 0);

    public static T? MaxByFloat<T>(this IEnumerable<T> sequence, Func<T, float> keySelector, float bound) =>
        sequence.BestBy(keySelector, bound, static (key, best) => key > best);

    public static T? MaxBy<T>(this IEnumerable<T> sequence, Func<T, long> keySelector, long bound) =>
        sequence.BestBy(keySelector, bound, static (key, best) => key > best);

    public static T? MaxByDouble<T>(this IEnumerable<T> sequence, Func<T, double> keySelector, double bound) =>
        sequence.BestBy(keySelector, bound, static (key, best) => key > best);

    public static T? MaxByInt<T>(this IEnumerable<T> sequence, Func<T, int> keySelector, int bound) =>
        sequence.BestBy(keySelector, bound, static (key, best) => key > best);

    public static T? Max<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> valueGetter, TKey initValue) where TKey : IComparable<TKey> =>
        sequence.BestBy(valueGetter, initValue, static (key, best) => key.CompareTo(best) > 0);

    public static void SortBy<T>(this List<T> list, Func<T, int> keySelector) =>
        list.Sort((a, b) => keySelector(a).CompareTo(keySelector(b)));

    public static void SortByDescending<T>(this List<T> list, Func<T, int> keySelector) =>
        list.Sort((a, b) => keySelector(b).CompareTo(keySelector(a)));

    public static void SortByFloatKey<T>(this List<T> list, Func<T, float> keySelector) =>
        list.Sort((a, b) => keySelector(a).CompareTo(keySelector(b)));

    /// <summary>Descending by the float key.</summary>
    public static void SortByFloatComparer<T>(this List<T> list, Func<T, float> keySelector) =>
        list.Sort((a, b) => keySelector(b).CompareTo(keySelector(a)));

    private static T? BestBy<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keySelector, TKey bound, Func<TKey, TKey, bool> isBetter)
    {
        var bestKey = bound;
        T? best = default;
        foreach (var element in sequence)
        {
            var key = keySelector(element);
            if (isBetter(key, bestKey))
            {
                bestKey = key;
                best = element;
            }
        }
        return best;
    }
}
