using Engine;
using kolra.userdata.heroes;

namespace game.units;

/// <summary>
/// Picks a hero's target among a side's mobs (in road order) by the hero's target priority. Only targetable mobs are
/// eligible; "first" is list order.
/// </summary>
public static class MobTargetSelector
{
    /// <summary>
    /// Front: the first eligible mob; Strongest and Weakest: the most and fewest current hit points, the first on ties;
    /// Random: random picks without repeats until one is eligible or all were tried. None for <c>None</c>.
    /// </summary>
    public static MobController? Select(IReadOnlyList<MobController> mobs, HeroTargetType priority, IRandomSource random) =>
        priority switch
        {
            HeroTargetType.Front => First(mobs),
            HeroTargetType.Strongest => Best(mobs, static (mob, best) => mob.Hp > best.Hp),
            HeroTargetType.Weakest => Best(mobs, static (mob, best) => mob.Hp < best.Hp),
            HeroTargetType.Random => RandomEligible(mobs, random),
            _ => null,
        };

    private static MobController? First(IReadOnlyList<MobController> mobs)
    {
        for (var i = 0; i < mobs.Count; i++)
        {
            if (mobs[i].targetable)
            {
                return mobs[i];
            }
        }
        return null;
    }

    private static MobController? Best(IReadOnlyList<MobController> mobs, Func<MobController, MobController, bool> beats)
    {
        MobController? best = null;
        for (var i = 0; i < mobs.Count; i++)
        {
            var mob = mobs[i];
            if (mob.targetable && (best is null || beats(mob, best)))
            {
                best = mob;
            }
        }
        return best;
    }

    private static MobController? RandomEligible(IReadOnlyList<MobController> mobs, IRandomSource random)
    {
        const int kStackLimit = 256;
        var untried = mobs.Count <= kStackLimit ? stackalloc int[mobs.Count] : new int[mobs.Count];
        for (var i = 0; i < untried.Length; i++)
        {
            untried[i] = i;
        }
        var count = untried.Length;
        while (count > 0)
        {
            var index = random.Range(0, count);
            var pick = mobs[untried[index]];
            if (pick.targetable)
            {
                return pick;
            }
            untried[(index + 1)..count].CopyTo(untried[index..]);
            count--;
        }
        return null;
    }
}
