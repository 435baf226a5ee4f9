using System.Numerics;
using game.units.heroes;

namespace Game.Tests.Heroes;

public sealed class HeroFacingTests
{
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

        Assert.True(MathF.Abs(Quaternion.Dot(expected, turned)) > 0.99999f, $"{expected} != {turned}");
        Assert.Equal(1f, turned.Length(), 1e-5f);
    }

    [Fact]
    public void Straight_up_or_down_keeps_the_rotation()
    {
        var current = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.3f);

        Assert.Equal(current, HeroFacing.HalfwayTowards(current, new Vector3(0, 3, 0)));
    }
}
