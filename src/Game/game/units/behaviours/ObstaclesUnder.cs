using Engine;

/// <summary>Lets every open road block under a mob's box act on the mob, as if it had walked in.</summary>
public static class ObstaclesUnder
{
    /// <summary>The layers searched for road blocks.</summary>
    public static int Layers => Physics.Mask(StandInObstacles.kObstacleLayer);

    /// <summary>Every obstacle whose collider overlaps the mob's box (turned with the mob) touches it; nothing without a box.</summary>
    public static void Touch(MobController mob)
    {
        if (mob.GetComponent<BoxCollider>() is not { } box)
        {
            return;
        }
        foreach (var collider in Physics.OverlapBox(mob.Transform.Position + box.center, box.size * 0.5f, mob.Transform.Rotation, Layers))
        {
            collider.GetComponentInParent<Obstacle>()?.TouchMob(mob);
        }
    }
}
