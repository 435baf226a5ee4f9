using Engine;

/// <summary>Picks a hero's target among a side's mobs (in road order) by the hero's target priority.</summary>
public static class MobTargetSelector
{
    /// <summary>Front: the first mob; Strongest and Weakest: the most and fewest current hit points (first on ties); Random: any.</summary>
    public static MobController? Select(IReadOnlyList<MobController> mobs, HeroTargetType priority, IRandomSource random)
    {
        if (mobs.Count == 0)
        {
            return null;
        }
        return priority switch
        {
            HeroTargetType.Front => mobs[0],
            HeroTargetType.Strongest => mobs.Aggregate((best, mob) => mob.hp > best.hp ? mob : best),
            HeroTargetType.Weakest => mobs.Aggregate((best, mob) => mob.hp < best.hp ? mob : best),
            HeroTargetType.Random => mobs[random.Range(0, mobs.Count)],
            _ => null,
        };
    }
}
