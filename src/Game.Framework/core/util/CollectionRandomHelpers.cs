namespace kolra.util;

/// <summary>Array helpers: a random pick with one excluded value, membership, search, minimum by key and fill.</summary>
public static class CollectionRandomHelpers
{
    /// <summary>
    /// A random element that does not equal <paramref name="except"/>, picked uniformly among those (one draw when two
    /// or more are left). A single-element array gives its element even when it equals <paramref name="except"/>; an
    /// empty array, or one whose elements all equal it, gives none.
    /// </summary>
    public static T? Random<T>(this T[] array, T except) => array.Length == 1 ? array[0] : array.Random(new[] { except });

    public static bool Contains<T>(this T[] array, T value) => array.IndexOf(value) >= 0;

    public static int IndexOf<T>(this T[] array, T value) => Array.IndexOf(array, value);

    public static T? Find<T>(this T[] array, Func<T, bool> predicate) => array.FindFirst(predicate);

    public static T[] FindAll<T>(this T[] array, Func<T, bool> predicate) => array.Where(predicate).ToArray();

    /// <summary>The element with the smallest key below the largest float; the first of equal keys wins.</summary>
    public static T? MinBy<T>(this T[] array, Func<T, float> keySelector) => array.MinByFloat(keySelector, float.MaxValue);

    public static void Fill<T>(this T[] array, T value) => Array.Fill(array, value);
}
