using kolra.util;

namespace kolra;

/// <summary>
/// Operations over sequences and lists that read like methods of the collection. Operations that build a list, array or
/// dictionary hand a new one to the caller; operations that edit a list change it in place. Elements are compared with
/// their type's own equality; "none" is the element type's default value.
/// Outside namespace kolra, where System.Linq is imported as well, call <see cref="ToDictionary"/> as a static method
/// (<c>kolra.CollectionExtensions.ToDictionary(...)</c>: System.Collections.Generic has a class of the same name).
/// </summary>
public static partial class CollectionExtensions
{
    /// <summary>Message of the failure raised when an element is popped from an empty list.</summary>
    public const string kEmptyListMessage = "Cannot pop an element from an empty list.";

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var element in sequence)
        {
            action(element);
        }
    }

    public static void ForEachIndexed<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        var index = 0;
        foreach (var element in sequence)
        {
            action(element, index++);
        }
    }

    public static List<TResult> SelectToList<T, TResult>(this IEnumerable<T> sequence, Func<T, TResult> selector)
    {
        var result = new List<TResult>();
        sequence.ForEach(element => result.Add(selector(element)));
        return result;
    }

    public static List<TResult> SelectToListIndexed<T, TResult>(this IEnumerable<T> sequence, Func<T, int, TResult> selector)
    {
        var result = new List<TResult>();
        sequence.ForEachIndexed((element, index) => result.Add(selector(element, index)));
        return result;
    }

    public static TResult[] SelectToArray<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector)
    {
        var result = new TResult[list.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = selector(list[i]);
        }
        return result;
    }

    /// <summary>Stores value(element) under key(element); a later element with an equal key overwrites the earlier value.</summary>
    public static Dictionary<TKey, TValue> ToDictionary<T, TKey, TValue>(
        this IEnumerable<T> sequence, Func<T, TKey> keySelector, Func<T, TValue> valueSelector) where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        foreach (var element in sequence)
        {
            result[keySelector(element)] = valueSelector(element);
        }
        return result;
    }

    /// <summary>Each element under its key; later equal keys overwrite.</summary>
    public static Dictionary<TKey, T> KeyBy<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keySelector) where TKey : notnull =>
        ToDictionary(sequence, keySelector, static element => element);

    public static Dictionary<TKey, List<T>> GroupByKey<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keySelector) where TKey : notnull =>
        sequence.GroupValuesByKey(keySelector, static element => element);

    public static Dictionary<TKey, List<TValue>> GroupValuesByKey<T, TKey, TValue>(
        this IEnumerable<T> sequence, Func<T, TKey> keySelector, Func<T, TValue> valueSelector) where TKey : notnull
    {
        var result = new Dictionary<TKey, List<TValue>>();
        foreach (var element in sequence)
        {
            result.GetOrCreate(keySelector(element), static _ => new List<TValue>())!.Add(valueSelector(element));
        }
        return result;
    }

    public static Dictionary<TKey, int> CountBy<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keySelector) where TKey : notnull
    {
        var result = new Dictionary<TKey, int>();
        foreach (var element in sequence)
        {
            var key = keySelector(element);
            result[key] = result.GetOrInit(key, static () => 0) + 1;
        }
        return result;
    }

    public static T? FindFirst<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        foreach (var element in sequence)
        {
            if (predicate(element))
            {
                return element;
            }
        }
        return default;
    }

    /// <summary>The matches in order, at most <paramref name="limit"/> of them; reading stops once the limit is reached.</summary>
    public static List<T> FindAllLimited<T>(this IEnumerable<T> sequence, Func<T, bool> predicate, int limit)
    {
        var result = new List<T>();
        foreach (var element in sequence)
        {
            if (predicate(element))
            {
                result.Add(element);
            }
            if (result.Count == limit)
            {
                break;
            }
        }
        return result;
    }

    public static bool Any<T>(this List<T> list, Func<T, bool> predicate) => list.IndexWhere(predicate) >= 0;

    public static int IndexWhere<T>(this IReadOnlyList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Removes and returns the first match; none (and the list unchanged) when nothing matches.</summary>
    public static T? Remove<T>(this List<T> list, Func<T, bool> predicate)
    {
        var index = list.IndexWhere(predicate);
        if (index < 0)
        {
            return default;
        }
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    /// <summary>Takes the matches out of the list and returns them in order; the rest keep their order.</summary>
    public static List<T> ExtractAll<T>(this List<T> list, Func<T, bool> predicate)
    {
        var extracted = list.FindAllLimited(predicate, int.MaxValue);
        list.RemoveAllIn(extracted);
        return extracted;
    }

    /// <summary>Removes every element that <paramref name="other"/> contains; returns how many were removed.</summary>
    public static int RemoveAllIn<T>(this List<T> list, List<T> other) => list.RemoveAll(other.Contains);

    public static List<T> PushFront<T>(this List<T> list, T element)
    {
        list.Insert(0, element);
        return list;
    }

    public static T PopFirst<T>(this List<T> list) => list.PopAt(0);

    public static T PopLast<T>(this List<T> list) => list.PopAt(list.Count - 1);

    public static T? PopLastOrDefault<T>(this List<T> list) => list.Count == 0 ? default : list.PopLast();

    private static T PopAt<T>(this List<T> list, int index)
    {
        if (list.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(list), kEmptyListMessage);
        }
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    /// <summary>Puts the element in place of the one at <paramref name="index"/>; an index outside the list changes nothing.</summary>
    public static void ReplaceAt<T>(this List<T> list, T element, int index)
    {
        if (index >= 0 && index < list.Count)
        {
            list[index] = element;
        }
    }

    public static void Fill<T>(this List<T> list, int count, T value) => list.FillWith(count, () => value);

    public static void FillWith<T>(this List<T> list, int count, Func<T> factory)
    {
        list.Clear();
        for (var i = 0; i < count; i++)
        {
            list.Add(factory());
        }
    }

    /// <summary>
    /// The element after the first one equal to <paramref name="element"/> (the first element when the list has none
    /// equal); past the end the first element with <paramref name="wrap"/>, else none.
    /// </summary>
    public static T? NextItem<T>(this IReadOnlyList<T> list, T element, bool wrap)
    {
        if (list.Count == 0)
        {
            return default;
        }
        var next = IndexOf(list, element) + 1;
        if (next < list.Count)
        {
            return list[next];
        }
        return wrap ? list[next % list.Count] : default;
    }

    /// <summary>The element before <paramref name="element"/>; before the first the last with <paramref name="wrap"/>, else none.</summary>
    public static T? PreviousItem<T>(this IReadOnlyList<T> list, T element, bool wrap)
    {
        var index = IndexOf(list, element);
        if (index > 0)
        {
            return list[index - 1];
        }
        return index == 0 && wrap ? list[^1] : default;
    }

    /// <summary>
    /// The key of the element after the first one whose key equals <paramref name="key"/>: wrapping around with
    /// <paramref name="wrap"/>, else kept at the last element. A key no element has gives the first element's key.
    /// </summary>
    public static TKey? NextKey<T, TKey>(this IReadOnlyList<T> list, TKey key, Func<T, TKey> keySelector, bool wrap)
    {
        if (list.Count == 0)
        {
            return default;
        }
        var comparer = EqualityComparer<TKey>.Default;
        var next = list.IndexWhere(element => comparer.Equals(keySelector(element), key)) + 1;
        next = wrap ? next % list.Count : Math.Min(next, list.Count - 1);
        return keySelector(list[next]);
    }

    /// <summary>
    /// Up to <paramref name="count"/> elements from <paramref name="start"/> on; with <paramref name="wrap"/> it goes on
    /// from the front and stops when it comes back to the start.
    /// </summary>
    public static List<T> Slice<T>(this IReadOnlyList<T> list, int start, int count, bool wrap)
    {
        var result = new List<T>();
        if (start < 0 || start >= list.Count || count <= 0)
        {
            return result;
        }
        var index = start;
        do
        {
            result.Add(list[index]);
            index++;
            if (index == list.Count)
            {
                if (!wrap)
                {
                    break;
                }
                index = 0;
            }
        }
        while (result.Count < count && index != start);
        return result;
    }

    public static List<T> SliceFrom<T>(this IReadOnlyList<T> list, int start) => list.Slice(start, list.Count - start, wrap: false);

    private static int IndexOf<T>(IReadOnlyList<T> list, T element)
    {
        var comparer = EqualityComparer<T>.Default;
        return list.IndexWhere(item => comparer.Equals(item, element));
    }
}
