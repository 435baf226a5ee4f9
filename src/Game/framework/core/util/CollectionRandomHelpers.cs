using Engine;

namespace kolra;

/// <summary>Array helpers: a random pick with one excluded value, membership, search, minimum by key and fill.</summary>
public static class CollectionRandomHelpers
{
    /// <summary>
    /// A random element that does not equal <paramref name="except"/>, picked uniformly among those (one draw when two
    /// or more are left). A single-element array gives its element even when it equals <paramref name="except"/>; an
    /// empty array, or one whose elements all equal it, gives none.
    /// </summary>
    public static T? Random<T>(this T[] array, T except)
    {
        if (array.Length == 1)
        {
            return array[0];
        }
        var comparer = EqualityComparer<T>.Default;
        var candidates = array.Where(element => !comparer.Equals(element, except)).ToList();
        return candidates.Count switch
        {
            0 => default,
            1 => candidates[0],
            _ => candidates[GameRandom.Range(0, candidates.Count)],
        };
    }

    public static bool Contains<T>(this T[] array, T value) => array.IndexOf(value) >= 0;

    public static int IndexOf<T>(this T[] array, T value) => Array.IndexOf(array, value);

    public static T? Find<T>(this T[] array, Func<T, bool> predicate)
    {
        foreach (var element in array)
        {
            if (predicate(element))
            {
                return element;
            }
        }
        return default;
    }

    public static T[] FindAll<T>(this T[] array, Func<T, bool> predicate) => array.Where(predicate).ToArray();

    /// <summary>The element with the smallest key below the largest float; the first of equal keys wins.</summary>
    public static T? MinBy<T>(this T[] array, Func<T, float> keySelector) => array.MinByFloat(keySelector, float.MaxValue);

    public static void Fill<T>(this T[] array, T value) => Array.Fill(array, value);
}
