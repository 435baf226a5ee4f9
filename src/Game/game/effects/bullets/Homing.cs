using System.Numerics;
using Engine;

namespace game.effects.bullets;

/// <summary>The step of a homing projectile: it turns to look at its aim (up = world up) and moves forward along its own forward axis.</summary>
public static class Homing
{
    public static void StepTowards(Transform transform, Vector3 aim, float step)
    {
        var position = transform.Position;
        var rotation = Transform.LookRotation(aim - position, Vector3.UnitY) ?? transform.Rotation;
        transform.SetPositionAndRotation(position + Vector3.Transform(-Vector3.UnitZ, rotation) * step, rotation);
    }
}
