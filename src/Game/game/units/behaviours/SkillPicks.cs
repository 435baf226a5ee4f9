using Engine;

namespace game.units.behaviours;

/// <summary>Random picks of the hero skills, drawn from the board's own random source.</summary>
public static class SkillPicks
{
    /// <summary>Up to <paramref name="count"/> distinct entries of the candidates but the excluded one, one draw each while more are left than needed.</summary>
    public static List<T> Distinct<T>(IEnumerable<T> candidates, int count, IRandomSource random, T? excluded = null) where T : class
    {
        var picked = new List<T>();
        Distinct(candidates as IReadOnlyList<T> ?? candidates.ToList(), count, random, picked, new List<T>(), excluded);
        return picked;
    }

    /// <summary>
    /// The same picks with the same draws, into <paramref name="picked"/> (emptied first), with <paramref name="left"/>
    /// as the caller's working list, so a caller that keeps both lists makes no garbage.
    /// </summary>
    public static void Distinct<T>(IReadOnlyList<T> candidates, int count, IRandomSource random, List<T> picked, List<T> left, T? excluded = null)
        where T : class
    {
        picked.Clear();
        left.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] != excluded)
            {
                left.Add(candidates[i]);
            }
        }
        if (count >= left.Count)
        {
            picked.AddRange(left);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var index = random.Range(0, left.Count);
            picked.Add(left[index]);
            left.RemoveAt(index);
        }
    }

    /// <summary>Heroes a skill reaches at the level: one at levels 1-2, two at 3-4, three at 5-6 and so on.</summary>
    public static int OneMorePerTwoLevels(int level) => (level - 1) / 2 + 1;
}
