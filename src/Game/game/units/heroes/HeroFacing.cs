using System.Numerics;

namespace game.units.heroes;

/// <summary>A hero's turn of one frame: half-way from its rotation towards facing a direction on the ground.</summary>
public static class HeroFacing
{
    /// <summary>
    /// The rotation half-way between <paramref name="current"/> and the turn about the up axis that points the forward
    /// axis (−Z) along the ground part of <paramref name="direction"/> (its X and Z). Worked out with square roots
    /// rather than angles: the turn from −Z to the unit direction d is (−Z × d, 1 + (−Z · d)) normalized, and the
    /// half-way rotation of two unit rotations is their normalized sum once they lie in the same hemisphere.
    /// </summary>
    public static Quaternion HalfwayTowards(Quaternion current, Vector3 direction)
    {
        var ground = new Vector2(direction.X, direction.Z);
        var length = ground.Length();
        if (length < 1e-6f)
        {
            return current;
        }
        var sin = -ground.X / length;
        var cos = -ground.Y / length;
        var look = 1 + cos < 1e-6f
            ? new Quaternion(0, 1, 0, 0)
            : Quaternion.Normalize(new Quaternion(0, sin, 0, 1 + cos));
        if (Quaternion.Dot(current, look) < 0)
        {
            look = Quaternion.Negate(look);
        }
        return Quaternion.Normalize(current + look);
    }
}
