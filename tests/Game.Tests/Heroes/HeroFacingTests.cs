/*
 * Checks HeroFacing.HalfwayTowards, which turns a rotation half way towards a direction on the
 * ground, with the model's front along -Z. One test compares it with the library's Slerp within a
 * tolerance; another compares it bit for bit with FourPartTurn, a plain version of the same
 * calculation.
 */
using System.Numerics;
using game.units.heroes;

namespace Game.Tests.Heroes;

public sealed class HeroFacingTests
{
    /// <summary>
    /// Height is ignored, so (0, 2, -3) is straight ahead and changes nothing. The last case
    /// crosses the half turn: from yaw 3.1 the short way to about -3.14 passes through pi.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0, 0)]
    [InlineData(0f, 0, 2, -3)]
    [InlineData(0.4f, -2, 0, 1)]
    [InlineData(-2.5f, 0, 0, 4)]
    [InlineData(3.1f, 1e-3f, 5, 1)]
    public void A_turn_goes_half_way_from_the_rotation_to_facing_the_ground_direction(float yaw, float x, float y, float z)
    {
        var current = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-x, -z));
        var expected = Quaternion.Normalize(Quaternion.Slerp(current, look, 0.5f));

        var turned = HeroFacing.HalfwayTowards(current, new Vector3(x, y, z));

        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared and not its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turned)) > 0.99999f, $"{expected} != {turned}");
        Assert.Equal(1f, turned.Length(), 1e-5f);
    }

    [Fact]
    public void Straight_up_or_down_keeps_the_rotation()
    {
        var current = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.3f);

        Assert.Equal(current, HeroFacing.HalfwayTowards(current, new Vector3(0, 3, 0)));
    }

    [Fact]
    public void A_turn_is_the_four_part_working_out_to_the_bit()
    {
        // The fixed seed repeats the same cases on each run. Lengths are scaled by powers from
        // 10^-4 to 10^2, and every tenth direction has X at 0, so that turns straight ahead and
        // straight back are met too.
        var random = new Random(7);
        for (var i = 0; i < 20000; i++)
        {
            var current = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(random.NextDouble() * 8 - 4));
            var scale = MathF.Pow(10, random.Next(-4, 3));
            var direction = new Vector3((float)(random.NextDouble() * 2 - 1) * scale, 0, (float)(random.NextDouble() * 2 - 1) * scale);
            if (i % 10 == 0)
            {
                direction.X = 0;
            }

            Assert.Equal(Bits(FourPartTurn(current, direction)), Bits(HeroFacing.HalfwayTowards(current, direction)));
        }
    }

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));

    // The turn with four-part lengths and dot products throughout.
    private static Quaternion FourPartTurn(Quaternion current, Vector3 direction)
    {
        var ground = new Vector2(direction.X, direction.Z);
        var length = ground.Length();
        if (length < 1e-6f)
        {
            return current;
        }
        var sin = -ground.X / length;
        var cos = -ground.Y / length;
        // The vector (0, sin, 0, 1 + cos) points along the half-angle quaternion, so normalising
        // it avoids any trigonometry. Towards +X, sin is -1 and cos 0, which gives a yaw of -90
        // degrees. Straight back both parts vanish, hence the fixed half turn.
        var look = 1 + cos < 1e-6f ? new Quaternion(0, 1, 0, 0) : Quaternion.Normalize(new Quaternion(0, sin, 0, 1 + cos));
        // Flipping the sign keeps the rotation but makes the sum below take the shorter way round.
        // The normalised sum of two unit quaternions is their midpoint.
        if (Quaternion.Dot(current, look) < 0)
        {
            look = Quaternion.Negate(look);
        }
        return Quaternion.Normalize(current + look);
    }
}
