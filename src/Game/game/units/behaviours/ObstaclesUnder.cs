using Engine;
using game.battle.board;
using game.battle.standins;

namespace game.units.behaviours;

/// <summary>The road blocks under a mob's body, and letting each act on the mob as if it had walked in.</summary>
public static class ObstaclesUnder
{
    /// <summary>The layers searched for road blocks.</summary>
    public static int Layers => Physics.Mask(StandInObstacles.kObstacleLayer);

    /// <summary>The colliders of the mask overlapping the mob's box (turned with the mob) or else its sphere; none without a body.</summary>
    public static List<Collider>? Colliders(MobController mob, int layerMask)
    {
        var position = mob.Transform.Position;
        if (mob.GetComponent<BoxCollider>() is { } box)
        {
            return Physics.OverlapBox(position + box.center, box.size * 0.5f, mob.Transform.Rotation, layerMask);
        }
        if (mob.GetComponent<SphereCollider>() is { } sphere)
        {
            return Physics.OverlapSphere(position + sphere.center, sphere.radius, layerMask);
        }
        return null;
    }

    /// <summary>Every open obstacle under the mob's body touches it.</summary>
    public static void Touch(MobController mob)
    {
        foreach (var collider in Colliders(mob, Layers) ?? [])
        {
            collider.GetComponentInParent<Obstacle>()?.TouchMob(mob);
        }
    }
}
