using System.Numerics;

namespace Engine.Tests;

public sealed class OrientedBoxTests
{
    private static readonly Vector3 s_half = new(0.5f);

    private static OrientedBox Cube(float x, float z, float yawDegrees = 0, float rotationLength = 1) =>
        new(new Vector3(x, 0, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180) * rotationLength, s_half);

    /// <summary>
    /// Unit cubes side by side: deep inside each other, touching, just apart and far apart, straight and one turned by
    /// 45° (its reach along X then √2/2); a rotation off unit length scales the other cube's axes (a zero one leaves it a point).
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, 0, 1, true)]
    [InlineData(0.98f, 0, 0, 1, true)]
    [InlineData(1.0f, 0, 0, 1, true)]
    [InlineData(1.01f, 0, 0, 1, false)]
    [InlineData(3.5f, 0, 0, 1, false)]
    [InlineData(1.2f, 0, 45, 1, true)]
    [InlineData(1.21f, 0, 45, 1, false)]
    [InlineData(0.7f, 0.7f, 45, 1, true)]
    [InlineData(1.4f, 1.4f, 0, 1, false)]
    [InlineData(0.4f, 0, 0, 0, true)]
    [InlineData(0.6f, 0, 0, 0, false)]
    [InlineData(1.2f, 0, 0, 1.2f, true)]
    public void Boxes_overlap_when_no_axis_separates_them(float x, float z, float yawDegrees, float rotationLength, bool overlaps)
    {
        var straight = Cube(0, 0);
        var other = Cube(x, z, yawDegrees, rotationLength);

        Assert.Equal(overlaps, straight.Overlaps(other));
        Assert.Equal(overlaps, other.Overlaps(straight));
    }

    /// <summary>A ball beside a unit cube, straight and turned by 45°, near its faces and far off; a zero rotation leaves the cube a point.</summary>
    [Theory]
    [InlineData(1.0f, 0.5f, 0, 1, true)]
    [InlineData(1.01f, 0.5f, 0, 1, false)]
    [InlineData(1.2f, 0.5f, 45, 1, true)]
    [InlineData(1.22f, 0.5f, 45, 1, false)]
    [InlineData(5f, 0.5f, 0, 1, false)]
    [InlineData(0.5f, 0.5f, 0, 0, true)]
    [InlineData(0.51f, 0.5f, 0, 0, false)]
    public void A_ball_overlaps_a_box_within_its_radius_of_the_box(float x, float radius, float yawDegrees, float rotationLength, bool overlaps)
    {
        var cube = Cube(0, 0, yawDegrees, rotationLength);

        Assert.Equal(overlaps, cube.OverlapsSphere(new Vector3(x, 0, 0), radius));
    }
}
