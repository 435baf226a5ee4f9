using Engine;

namespace kolra.util;

/// <summary>
/// Random picks over collections, drawn from the game's random source (<see cref="GameRandom"/>). Each operation states
/// how many draws it makes, since callers replay sequences of draws.
/// </summary>
public static partial class CollectionExtensions
{
    /// <summary>
    /// One element picked uniformly among the elements that <paramref name="excepts"/> does not contain; none only when
    /// every element is excluded (also with repeated elements). One draw when two or more elements are left, none otherwise.
    /// </summary>
    public static T? Random<T>(this IEnumerable<T> sequence, T[] excepts) => PickOne(sequence, excepts);

    /// <inheritdoc cref="Random{T}(IEnumerable{T}, T[])"/>
    public static T? Random<T>(this IEnumerable<T> sequence, List<T> excepts) => PickOne(sequence, excepts);

    /// <summary>
    /// <paramref name="amount"/> different positions of the elements not excluded, in draw order (one draw each); when
    /// the amount covers them all, all of them in sequence order without a draw.
    /// </summary>
    public static List<T> Random<T>(this IEnumerable<T> sequence, int amount, T[] excepts)
    {
        var kept = Kept(sequence, excepts);
        if (amount >= kept.Count)
        {
            return kept;
        }
        var result = new List<T>();
        // More than the amount still to pick is always left, so every pop draws once.
        for (var i = 0; i < amount; i++)
        {
            result.Add(kept.PopRandom());
        }
        return result;
    }

    /// <summary>Takes out a random element: no draw for a single element, one draw otherwise; fails on an empty list.</summary>
    public static T PopRandom<T>(this List<T> list)
    {
        if (list.Count <= 1)
        {
            return list.PopLast();
        }
        var element = list[GameRandom.Range(0, list.Count)];
        list.Remove(element);
        return element;
    }

    /// <summary>Forward Fisher-Yates: for each position p but the last, one draw from p to the end and a swap.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        for (var p = 0; p < list.Count - 1; p++)
        {
            var q = GameRandom.Range(p, list.Count);
            (list[p], list[q]) = (list[q], list[p]);
        }
    }

    private static T? PickOne<T>(IEnumerable<T> sequence, IReadOnlyCollection<T> excepts)
    {
        var candidates = Kept(sequence, excepts);
        return candidates.Count switch
        {
            0 => default,
            1 => candidates[0],
            _ => candidates[GameRandom.Range(0, candidates.Count)],
        };
    }

    private static List<T> Kept<T>(IEnumerable<T> sequence, IReadOnlyCollection<T> excepts) =>
        excepts.Count == 0 ? sequence.ToList() : sequence.Where(element => !excepts.Contains(element)).ToList();
}
