/*
 * Places followers on a road and compares them with a placement worked out directly from the
 * spline. Each test first has the road place a follower at some distance, then changes something
 * or adds another follower or road, and places at that distance again. A stale remembered
 * placement would differ from the fresh one.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>
/// A follower's placement at a distance the road has placed a follower at before: the road remembers it, so these
/// check that a remembered placement is exactly what a fresh working out gives, whatever changed in between.
/// </summary>
public sealed class SplinePlacementTests : IDisposable
{
    private const float kDistance = 3;

    /// <summary>
    /// A step of 0.125 is exact in binary, so 1.5 units a second gives exactly 0.1875 a frame and
    /// walkers started at different times reach identical distances.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.125);

    public void Dispose() => _host.Dispose();

    private static Spline Road(Transform? parent = null)
    {
        var spline = new SceneObject("road").AddComponent<Spline>();
        spline.Transform.SetParent(parent);
        // The points bend sideways and rise at the end, so position and facing both vary along the
        // road.
        spline.SetControlPoints([Vector3.Zero, new Vector3(2, 0, 3), new Vector3(0, 0, 6), new Vector3(3, 1, 9)]);
        return spline;
    }

    /// <summary>Where a follower on <paramref name="spline"/> at the distance stands and how it faces, worked out afresh.</summary>
    private static (Vector3 Position, Quaternion Rotation) Fresh(Spline spline, float distance, bool backward)
    {
        var (point, tangent) = spline.WorldPointAndTangentAt(distance);
        // A backward follower faces against the tangent. The result would be null if no rotation
        // could be made, and the test would then fail here.
        var facing = Transform.LookRotation(backward ? -tangent : tangent, Vector3.UnitY)!.Value;
        return (point, Quaternion.Normalize(facing));
    }

    /// <summary>
    /// Compares without tolerance, since a remembered placement has to equal the fresh one bit for
    /// bit.
    /// </summary>
    private static void AssertPlacedAfresh(SplineFollower follower, Spline spline, bool backward)
    {
        var (position, rotation) = Fresh(spline, follower.Distance, backward);
        Assert.Equal(position, follower.Transform.Position);
        Assert.Equal(rotation, follower.Transform.Rotation);
    }

    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("road moved")]
    [InlineData("road turned")]
    [InlineData("road scaled")]
    [InlineData("points replaced")]
    [InlineData("closed")]
    [InlineData("direction reversed")]
    public void A_distance_placed_before_is_placed_afresh_after_a_change(string change)
    {
        var parent = new SceneObject("board").Transform;
        var spline = Road(parent);
        var follower = new SceneObject("mob").AddComponent<SplineFollower>();
        // This first placement gives the road something to remember at the distance.
        follower.SetSpline(spline, kDistance);
        var before = (follower.Transform.Position, follower.Transform.Rotation);

        switch (change)
        {
            case "parent moved": parent.Position = new Vector3(4, 0, -2); break;
            case "parent turned": parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f); break;
            case "road moved": spline.Transform.LocalPosition = new Vector3(0, 1, 5); break;
            case "road turned": spline.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.1f); break;
            case "road scaled": spline.Transform.LocalScale = new Vector3(2, 1, 0.5f); break;
            case "points replaced": spline.SetControlPoints([Vector3.Zero, new Vector3(-3, 0, 2), new Vector3(-1, 0, 8)]); break;
            case "closed": spline.Closed = true; break;
            // The only case that leaves the road alone: the point stays the same and just the
            // facing turns round.
            case "direction reversed": follower.SetDirection(SplineDirection.Backward); break;
        }
        // Asks for the same distance again, now that the change has been made.
        follower.SetDistance(kDistance);

        AssertPlacedAfresh(follower, spline, backward: change == "direction reversed");
        // Guards the test itself: a change without effect at this distance would let a stale
        // placement pass.
        Assert.NotEqual(before, (follower.Transform.Position, follower.Transform.Rotation));
    }

    [Fact]
    public void Followers_walking_one_road_after_another_stand_where_each_would_alone()
    {
        var spline = Road();
        var first = new SceneObject("first").AddComponent<SplineFollower>();
        first.speed = 1.5f;
        first.SetSpline(spline);
        first.Play();
        // Eight frames take the first follower to 1.5, so the second later passes through
        // distances the road has already served.
        _host.Step(8);
        var second = new SceneObject("second").AddComponent<SplineFollower>();
        second.speed = 1.5f;
        second.SetSpline(spline);
        second.Play();
        for (var frame = 0; frame < 8; frame++)
        {
            _host.Step(1);
            AssertPlacedAfresh(first, spline, backward: false);
            AssertPlacedAfresh(second, spline, backward: false);
        }
    }

    [Fact]
    public void A_copy_of_a_road_moved_elsewhere_places_its_followers_on_its_own_points()
    {
        var spline = Road();
        var onOriginal = new SceneObject("mob").AddComponent<SplineFollower>();
        onOriginal.SetSpline(spline, kDistance);
        // Copied after the original has placed a follower, so any remembered placement exists by
        // then.
        var copy = World.Instantiate(spline.SceneObject).GetComponent<Spline>()!;
        copy.Transform.Position = new Vector3(10, 0, 0);

        var onCopy = new SceneObject("mob").AddComponent<SplineFollower>();
        onCopy.SetSpline(copy, kDistance);
        // Placed again after the copy's follower, to show that the copy did not overwrite what the
        // original gives.
        onOriginal.SetDistance(kDistance);

        AssertPlacedAfresh(onCopy, copy, backward: false);
        AssertPlacedAfresh(onOriginal, spline, backward: false);
        // The copy was moved 10 units along X, so equal positions would mean both used the same
        // placement.
        Assert.NotEqual(onOriginal.Transform.Position, onCopy.Transform.Position);
    }
}
