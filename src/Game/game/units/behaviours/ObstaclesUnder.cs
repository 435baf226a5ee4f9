using Engine;
using game.battle.board;
using game.battle.standins;

namespace game.units.behaviours;

/// <summary>The road blocks under a mob's body, and letting each act on the mob as if it had walked in.</summary>
public static class ObstaclesUnder
{
    /// <summary>The layers searched for road blocks.</summary>
    public static int Layers => Physics.Mask(StandInObstacles.kObstacleLayer);

    /// <summary>
    /// The colliders of the mask overlapping the mob's box (turned with the mob) or else its sphere, into
    /// <paramref name="results"/> (emptied first), which it returns; none without a body.
    /// </summary>
    public static List<Collider>? Colliders(MobController mob, int layerMask, List<Collider> results)
    {
        var position = mob.Transform.Position;
        if (mob.GetComponent<BoxCollider>() is { } box)
        {
            return Physics.OverlapBox(position + box.center, box.size * 0.5f, mob.Transform.Rotation, results, layerMask);
        }
        if (mob.GetComponent<SphereCollider>() is { } sphere)
        {
            return Physics.OverlapSphere(position + sphere.center, sphere.radius, results, layerMask);
        }
        return null;
    }

    /// <summary>Every open obstacle under the mob's body touches it; <paramref name="found"/> is the caller's list to search into.</summary>
    public static void Touch(MobController mob, List<Collider> found)
    {
        foreach (var collider in Colliders(mob, Layers, found) ?? [])
        {
            collider.GetComponentInParent<Obstacle>()?.TouchMob(mob);
        }
    }
}
