using System.Numerics;

namespace game.units.heroes;

/// <summary>A hero's turn of one frame: half-way from its rotation towards facing a direction on the ground.</summary>
public static class HeroFacing
{
    /// <summary>
    /// The rotation half-way between <paramref name="current"/> and the turn about the up axis that points the forward
    /// axis (−Z) along the ground part of <paramref name="direction"/> (its X and Z). Worked out with square roots
    /// rather than angles: the turn from −Z to the unit direction d is (−Z × d, 1 + (−Z · d)) normalized, and the
    /// half-way rotation of two unit rotations is their normalized sum once they lie in the same hemisphere. The turn
    /// has only Y and W parts, so its lengths and its dot product with <paramref name="current"/> are summed over those
    /// two alone, with the very products and sums that the four-part ones add to them.
    /// </summary>
    public static Quaternion HalfwayTowards(Quaternion current, Vector3 direction)
    {
        var length = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        if (length < 1e-6f)
        {
            return current;
        }
        var sin = -direction.X / length;
        var w = 1 + -direction.Z / length;
        Quaternion look;
        if (w < 1e-6f)
        {
            look = new Quaternion(0, 1, 0, 0);
        }
        else
        {
            var norm = MathF.Sqrt(sin * sin + w * w);
            look = new Quaternion(0, sin / norm, 0, w / norm);
        }
        // The X and Z products of the four-part dot product are zeros, which change no sign of the sum.
        if (current.Y * look.Y + current.W * look.W < 0)
        {
            look = Quaternion.Negate(look);
        }
        return Quaternion.Normalize(current + look);
    }
}
