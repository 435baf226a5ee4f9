using Engine;

namespace game.units.behaviours;

/// <summary>Random picks of the hero skills, drawn from the board's own random source.</summary>
public static class SkillPicks
{
    /// <summary>Up to <paramref name="count"/> distinct entries of the candidates but the excluded one, one draw each while more are left than needed.</summary>
    public static List<T> Distinct<T>(IEnumerable<T> candidates, int count, IRandomSource random, T? excluded = null) where T : class
    {
        var left = candidates.Where(candidate => candidate != excluded).ToList();
        if (count >= left.Count)
        {
            return left;
        }
        var picked = new List<T>();
        for (var i = 0; i < count; i++)
        {
            var index = random.Range(0, left.Count);
            picked.Add(left[index]);
            left.RemoveAt(index);
        }
        return picked;
    }

    /// <summary>Heroes a skill reaches at the level: one at levels 1-2, two at 3-4, three at 5-6 and so on.</summary>
    public static int OneMorePerTwoLevels(int level) => (level - 1) / 2 + 1;
}
