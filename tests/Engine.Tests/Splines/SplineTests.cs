/*
 * Checks spline geometry and the follower that travels along a spline. Road and Straight build
 * splines whose control points carry the markers p0, p1 and so on, and the geometry tests compare
 * points, tangents and lengths with values worked out by hand or by a second formula. Follow
 * starts a follower and records its events as text such as p1@4; _host.Step then advances time, so
 * the distance covered is speed times 0.125 per step. xUnit builds a new instance for each test
 * case, so each one has its own host.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class SplineTests : IDisposable
{
    /// <summary>
    /// 0.125 is exact in binary, so a speed of 8 moves exactly 1 unit per step and the expected
    /// distances need no rounding.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.125);

    public void Dispose() => _host.Dispose();

    private static Spline Road(params Vector3[] points)
    {
        var spline = new SceneObject("road").AddComponent<Spline>();
        // The marker is the index of the point, so p1 in a log means the second point passed in.
        spline.SetControlPoints(points.Select((p, i) => new SplineControlPoint(p, $"p{i}")));
        return spline;
    }

    /// <summary>
    /// Even spacing along Z makes distance and Z the same number: the point at distance d is (0, 0,
    /// d), for d from 0 to 8.
    /// </summary>
    private static Spline Straight() => Road(Vector3.Zero, new Vector3(0, 0, 4), new Vector3(0, 0, 8));

    [Fact]
    public void Length_points_tangents_fractions_and_clamping()
    {
        var spline = Straight();

        Assert.Equal(8, spline.Length, 3);
        VectorAssert.Near(new Vector3(0, 0, 2), spline.LocalPointAt(2));
        VectorAssert.Near(Vector3.UnitZ, spline.LocalTangentAt(2));
        VectorAssert.Near(new Vector3(0, 0, 6), spline.LocalPointAtFraction(0.75f));
        Assert.Equal(0.25f, spline.DistanceToFraction(2), 3);
        // Distances outside 0 to 8 are clamped, so -3 gives the start and 50 gives the end.
        VectorAssert.Near(Vector3.Zero, spline.LocalPointAt(-3));
        VectorAssert.Near(new Vector3(0, 0, 8), spline.LocalPointAt(50));
        Assert.Equal(8, spline.ClampDistance(50), 3);
    }

    [Fact]
    public void The_curve_passes_through_its_control_points()
    {
        var spline = Road(Vector3.Zero, new Vector3(3, 0, 2), new Vector3(0, 0, 5), new Vector3(4, 1, 9));
        for (var i = 0; i < spline.ControlPointCount; i++)
        {
            VectorAssert.Near(spline.ControlPoints[i].Position, spline.LocalPointAt(spline.DistanceOfControlPoint(i)));
        }
        // A curve that bends must be longer than the straight line between its ends, here about
        // 9.9.
        Assert.True(spline.Length > Vector3.Distance(Vector3.Zero, new Vector3(4, 1, 9)));
    }

    [Fact]
    public void World_space_follows_the_object_transform()
    {
        var spline = Straight();
        spline.Transform.Position = new Vector3(5, 0, 0);
        spline.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        spline.Transform.LocalScale = new Vector3(2);

        // Scale applies first, then rotation, then position: (0, 0, 2) doubles to (0, 0, 4), a
        // quarter turn about Y takes it to (4, 0, 0), and adding 5 gives 9. The tangent only turns
        // and keeps length 1.
        VectorAssert.Near(new Vector3(9, 0, 0), spline.WorldPointAt(2));
        VectorAssert.Near(Vector3.UnitX, spline.WorldTangentAt(2));
        VectorAssert.Near(new Vector3(0, 0, 2), spline.LocalPointAt(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_each_control_point_the_tangent_runs_along_the_chord_of_its_neighbours(bool closed)
    {
        Vector3[] points = [Vector3.Zero, new(3, 0, 2), new(0, 1, 5), new(4, 0, 9), new(-2, 0, 12)];
        var spline = Road(points);
        spline.Closed = closed;
        var n = points.Length;
        for (var i = 0; i < n; i++)
        {
            // A closed spline wraps the neighbours round, so point 0 has point 4 before it; adding
            // n keeps the index from going negative. An open one repeats its end point, so the
            // tangent at point 0 runs along p1 - p0.
            var next = closed ? points[(i + 1) % n] : points[Math.Min(i + 1, n - 1)];
            var previous = closed ? points[(i + n - 1) % n] : points[Math.Max(i - 1, 0)];
            VectorAssert.Near(Vector3.Normalize(next - previous), spline.LocalTangentAt(spline.DistanceOfControlPoint(i)), 1e-3f);
        }
    }

    [Fact]
    public void A_segment_halfway_is_the_weighted_middle_of_its_four_points()
    {
        Vector3[] p = [new(-1, 0, 0), new(0, 2, 1), new(3, 1, 4), new(5, -2, 3)];
        // At t = 0.5 the Catmull-Rom weights are -1/16, 9/16, 9/16 and -1/16. For these points X
        // is (1 + 0 + 27 - 5) / 16 = 1.4375.
        VectorAssert.Near((-p[0] + 9 * p[1] + 9 * p[2] - p[3]) / 16, CatmullRom.Point(p[0], p[1], p[2], p[3], 0.5f), 1e-4f);
    }

    [Fact]
    public void A_segment_from_its_weights_is_the_four_point_formula_to_the_bit()
    {
        // The fixed seed repeats the same 2000 cases on each run, so a failure can be reproduced.
        var random = new Random(11);
        Vector3 Any() => new((float)(random.NextDouble() * 200 - 100), (float)(random.NextDouble() * 4), (float)(random.NextDouble() * 200 - 100));
        for (var i = 0; i < 2000; i++)
        {
            var (p0, p1, p2, p3) = (Any(), Any(), Any(), Any());
            var segment = new CatmullRomSegment(p0, p1, p2, p3);
            var t = (float)random.NextDouble();
            var t2 = t * t;
            var t3 = t2 * t;
            // Float results depend on the order of operations, so regrouping terms here or in
            // CatmullRomSegment can change the last bit and fail the test.
            var point = 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
            var derivative = 0.5f * ((p2 - p0) + 2 * (2 * p0 - 5 * p1 + 4 * p2 - p3) * t + 3 * (-p0 + 3 * p1 - 3 * p2 + p3) * t2);

            Assert.Equal(Bits(point), Bits(segment.Point(t)));
            Assert.Equal(Bits(derivative), Bits(segment.Derivative(t)));
        }
    }

    /// <summary>
    /// Comparing bit patterns leaves no tolerance and also tells 0 from -0, which float equality
    /// treats as equal.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void Point_and_tangent_together_are_exactly_the_separate_ones(int points, bool closed)
    {
        var spline = Road(new[] { Vector3.Zero, new Vector3(3, 0, 2), new Vector3(0, 1, 5), new Vector3(4, 0, 9) }[..points]);
        spline.Closed = closed;
        spline.Transform.Position = new Vector3(5, 0, -1);
        spline.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        spline.Transform.LocalScale = new Vector3(1.5f, 1, 2);
        // Covers a distance before the start, both ends, two inside and one past the end. With a
        // single point the length is 0, so these all land on that point.
        foreach (var distance in new[] { -2f, 0, 0.3f, 3.7f, spline.Length, spline.Length + 5 })
        {
            Assert.Equal((spline.WorldPointAt(distance), spline.WorldTangentAt(distance)), spline.WorldPointAndTangentAt(distance));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_zero_length_spline_stays_at_its_point_and_ends_at_once(int points)
    {
        var at = new Vector3(1, 2, 3);
        var spline = Road(Enumerable.Repeat(at, points).ToArray());
        // With no points there is nothing to stand on, so the spline's own origin is expected.
        var expected = points == 0 ? Vector3.Zero : at;

        Assert.Equal(0, spline.Length);
        // A length of 0 must not lead to a division by zero: the fraction is 0 whatever the
        // distance.
        Assert.Equal(0, spline.DistanceToFraction(5));
        VectorAssert.Near(expected, spline.WorldPointAt(3));
        VectorAssert.Near(Vector3.UnitZ, spline.LocalTangentAt(0));

        var follower = new SceneObject("mob").AddComponent<SplineFollower>();
        var ends = 0;
        follower.EndReached += (_, _) => ends++;
        follower.SetSpline(spline);
        follower.Play();
        _host.Step(5);
        // Five steps are run but the end is raised once, because reaching it stops the follower.
        Assert.Equal(1, ends);
        Assert.False(follower.IsPlaying);
        VectorAssert.Near(expected, follower.Transform.Position);
    }

    [Fact]
    public void Follower_passes_control_points_in_order_then_reaches_the_end_once()
    {
        var (follower, log) = Follow(Straight(), speed: 8);
        _host.Step(4);
        // Four steps of 1 unit reach p1 exactly. The point it starts on is not reported.
        Assert.Equal(new[] { "p1@4" }, log);
        VectorAssert.Near(new Vector3(0, 0, 4), follower.Transform.Position);
        VectorAssert.Near(Vector3.UnitZ, follower.Transform.Forward);

        _host.Step(10);
        Assert.Equal(new[] { "p1@4", "p2@8", "end@8" }, log);
        Assert.False(follower.IsPlaying);
    }

    [Fact]
    public void Backward_follower_runs_to_the_start_from_a_given_distance()
    {
        var (follower, log) = Follow(Straight(), speed: 8, start: 6, direction: SplineDirection.Backward);
        _host.Step(10);
        // Six steps cover the 6 units back to the start; the other four add nothing, as the
        // follower has stopped.
        Assert.Equal(new[] { "p1@4", "p0@0", "end@0" }, log);
        VectorAssert.Near(Vector3.Zero, follower.Transform.Position);
    }

    [Fact]
    public void Paused_at_a_control_point_it_stays_there_and_raises_it_once()
    {
        var (follower, log) = Follow(Straight(), speed: 3);
        // Follow has already attached the logging handler, so the event is logged before this one
        // pauses the follower.
        follower.ControlPointReached += (f, _) => f.Pause();

        _host.Step(20);
        Assert.Equal(new[] { "p1@4" }, log);
        // At 0.375 per step the eleventh step would reach 4.125, but pausing in the handler holds
        // the follower at the control point, 4.
        Assert.Equal(4, follower.Distance, 4);

        follower.Play();
        _host.Step(1);
        Assert.Equal(new[] { "p1@4" }, log);
        // Movement resumes from 4 and covers 0.375 without raising p1 again.
        Assert.Equal(4.375f, follower.Distance, 4);
    }

    [Fact]
    public void Moving_to_another_spline_or_distance_raises_nothing_for_the_jump()
    {
        var (follower, log) = Follow(Straight(), speed: 1);
        _host.Step(2);
        // The jump from 0.25 to 7 skips p1 at 4, and the next step only gets to 7.125, short of p2
        // at 8.
        follower.SetDistance(7);
        _host.Step(1);
        Assert.Empty(log);

        var other = Road(new Vector3(10, 0, 0), new Vector3(10, 0, 2));
        follower.SetSpline(other, 1);
        VectorAssert.Near(new Vector3(10, 0, 1), follower.Transform.Position);
        // Eight steps at speed 1 cover the 1 unit left from distance 1 to the end at 2.
        _host.Step(8);
        Assert.Equal(new[] { "p1@2", "end@2" }, log);
    }

    [Fact]
    public void Closed_spline_goes_round_and_reports_each_lap()
    {
        var loop = Road(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 4), new Vector3(0, 0, 4));
        loop.Closed = true;
        // This speed covers a fifth of the loop per step, so ten steps make two laps.
        var (follower, log) = Follow(loop, speed: loop.Length * 8 / 5);
        _host.Step(10);

        // Only markers are compared, since the distances on the curved loop are not round numbers.
        // Each lap closes with p0 and then end.
        Assert.Equal(new[] { "p1", "p2", "p3", "p0", "end", "p1", "p2", "p3", "p0", "end" }, log.Select(e => e.Split('@')[0]));
        Assert.True(follower.IsPlaying);
    }

    private static (SplineFollower Follower, List<string> Log) Follow(Spline spline, float speed, float start = 0,
        SplineDirection direction = SplineDirection.Forward)
    {
        var follower = new SceneObject("mob").AddComponent<SplineFollower>();
        var log = new List<string>();
        follower.speed = speed;
        follower.SetDirection(direction);
        // Handlers are attached before SetSpline and Play, so an event raised by either call would
        // also show up in the log.
        follower.ControlPointReached += (_, e) => log.Add($"{e.Marker}@{e.Distance:0.##}");
        follower.EndReached += (_, e) => log.Add($"end@{e.Distance:0.##}");
        follower.SetSpline(spline, start);
        follower.Play();
        return (follower, log);
    }
}
