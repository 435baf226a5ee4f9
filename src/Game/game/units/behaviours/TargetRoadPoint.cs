using game.units.heroes;

namespace game.units.behaviours;

/// <summary>The road point of the mob a hero's road skill aims at.</summary>
public static class TargetRoadPoint
{
    /// <summary>
    /// The road point of the hero's aimed mob (-1, -1 when it runs on none of its side's roads); without one, a random
    /// road of the attacked side at a distance between 0.1 and 0.9 of its length.
    /// </summary>
    public static void Choose(HeroController hero, out int road, out float distance)
    {
        if (AimedMob(hero) is { } mob)
        {
            (road, distance) = Of(mob);
            return;
        }
        (road, distance) = (-1, -1);
        hero.AttackedSide?.RandomLanePoint(out road, out distance, 0.1f, 0.9f);
    }

    /// <summary>The hero's current target, else the first mob of its attacked side; none when that side has no mob.</summary>
    public static MobController? AimedMob(HeroController hero) =>
        hero.Target ?? (hero.AttackedSide is { Mobs.Count: > 0 } attacked ? attacked.Mobs[0] : null);

    /// <summary>The index of the mob's road among its side's and its distance along it, clamped to the road; (-1, -1) when it runs on none of them.</summary>
    public static (int road, float distance) Of(MobController mob)
    {
        var road = mob.side is { } board && mob.Spline is { } spline ? Array.IndexOf(board.splines, spline) : -1;
        return road >= 0 ? (road, Math.Clamp(mob.Distance, 0, mob.Spline!.Length)) : (-1, -1);
    }
}
