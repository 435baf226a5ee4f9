/*
 * Tests a Catmull-Rom spline from its arithmetic up to an object that travels along it. Segment i
 * runs from point i to the next, with the neighbours on either side shaping the curve; a loop
 * finds them by wrapping round, while an open spline has no positions where one is missing. The
 * Spline helper builds the points as children of the spline object, in order. Position tests call
 * the spline directly, and the controller tests step a headless host and look at where the object
 * ends up.
 */
using System.Numerics;
using Engine;
using kolra.util;
using Showcases;
using Showcases.Framework;

namespace Game.Tests.Framework.Util;

public sealed class CatmullRomSplineTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Interpolation_starts_at_p1_ends_at_p2_and_halves_an_even_line()
    {
        // The points are deliberately uneven, so exact equality at 0 and 1 shows that the outer
        // two have no influence at the ends.
        Vector3 p0 = new(-1, 4, 0), p1 = new(0, 1, 2), p2 = new(3, 0, 1), p3 = new(5, 5, 5);
        Assert.Equal(p1, CatmullRomSpline.Interpolate(0, p0, p1, p2, p3));
        Assert.Equal(p2, CatmullRomSpline.Interpolate(1, p0, p1, p2, p3));
        Assert.Equal(new Vector3(1.5f, 0, 0), CatmullRomSpline.Interpolate(0.5f, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)));
    }

    /// <summary>
    /// The count is 1 divided by the resolution, rounded down: 0.3 gives 3.33 and so 3 steps.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 5)]
    [InlineData(0.3f, 3)]
    [InlineData(1f, 1)]
    public void Steps_per_segment_are_the_whole_steps_of_the_resolution(float resolution, int steps)
    {
        var spline = new SceneObject("Spline").AddComponent<CatmullRomSpline>();
        spline.resolution = resolution;
        Assert.Equal(steps, spline.StepsPerSegment);
    }

    /// <summary>
    /// With four points, -1 is the neighbour before the first and wraps to 3, while 5 is one past
    /// the wrapped start and gives 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void Neighbour_indices_wrap_around_four_points(int index, int wrapped)
    {
        Assert.Equal(wrapped, CatmullRomSpline.WrapIndex(index, 4));
    }

    [Fact]
    public void The_last_segment_of_a_loop_uses_the_first_points_and_leads_back_to_the_first()
    {
        var spline = Spline(looping: true, new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4));
        var p = spline.Points.Select(point => point.Position).ToArray();
        // Segment 3 starts at the last point, so its neighbours are point 2 before it and points 0
        // and 1 after it.
        Assert.Equal(CatmullRomSpline.Interpolate(0.4f, p[2], p[3], p[0], p[1]), spline.PositionOnSegment(3, 0.4f));
        Assert.Equal(p[3], spline.PositionOnSegment(3, 0));
        Assert.Equal(p[0], spline.PositionOnSegment(3, 1));
        Assert.Equal(0, spline.NextSegment(3));
        Assert.Equal(2, spline.NextSegment(1));
    }

    [Fact]
    public void An_open_spline_has_no_positions_on_its_end_segments_and_no_segment_after_the_last()
    {
        var spline = Spline(looping: false, Enumerable.Range(0, 6).Select(i => new Vector3(i, i % 2, 0)).ToArray());
        // Of six points, segment 0 lacks a point before it, segment 4 lacks one beyond its end and
        // segment 5 has no end. Segments 1 to 3 have all four points.
        foreach (var segment in new[] { 0, 4, 5 })
        {
            Assert.True(CatmullRomSpline.IsNoPosition(spline.PositionOnSegment(segment, 0.5f)));
        }
        foreach (var segment in new[] { 1, 2, 3 })
        {
            Assert.Equal(new Vector3(segment, segment % 2, 0), spline.PositionOnSegment(segment, 0));
        }
        Assert.Equal(-1, spline.NextSegment(5));
        // An index beyond the points is an error, unlike an end segment, which answers with the
        // "no position" value.
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.PositionOnSegment(6, 0));
    }

    [Fact]
    public void Points_are_collected_once_but_read_where_they_are_now()
    {
        var spline = Spline(looping: true, new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4));
        // This first read fixes the set of points. The child added afterwards is therefore not
        // among them, although moving a collected point still changes the curve.
        Assert.Equal(4, spline.Points.Length);
        spline.SceneObject.AddChild("Late point").AddComponent<Point>();
        Assert.Equal(4, spline.Points.Length);
        spline.Points[1].Position = new Vector3(9, 9, 9);
        Assert.Equal(new Vector3(9, 9, 9), spline.PositionOnSegment(1, 0));
    }

    [Fact]
    public void A_spline_of_fewer_than_two_points_has_no_positions()
    {
        var empty = Spline(looping: true);
        var single = Spline(looping: true, new Vector3(1, 2, 3));
        Assert.True(CatmullRomSpline.IsNoPosition(empty.PositionOnSegment(0, 0.5f)));
        Assert.True(CatmullRomSpline.IsNoPosition(single.PositionOnSegment(0, 0.5f)));
    }

    [Fact]
    public void The_preview_draws_each_drawable_segment_in_steps_from_fresh_points()
    {
        var loop = Spline(looping: true, new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4));
        var open = Spline(looping: false, new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4), new(-4, 0, 4));
        var lines = new List<(Vector3 From, Vector3 To)>();
        loop.DrawSegmentPreview((from, to) => lines.Add((from, to)));
        // Four segments of five steps each give 20 lines, so lines[4] closes the first segment at
        // point 1.
        Assert.Equal(20, lines.Count);
        Assert.Equal(new Vector3(0, 0, 0), lines[0].From);
        Assert.Equal(new Vector3(4, 0, 0), lines[4].To);
        lines.Clear();
        open.DrawSegmentPreview((from, to) => lines.Add((from, to)));
        // An open spline of five points can draw only segments 1 and 2, which makes 10 lines.
        Assert.Equal(10, lines.Count);
        lines.Clear();
        // A loop of three points draws nothing.
        Spline(looping: true, new(0, 0, 0), new(1, 0, 0), new(1, 0, 1)).DrawSegmentPreview((from, to) => lines.Add((from, to)));
        Assert.Empty(lines);
    }

    [Fact]
    public void The_controller_circles_a_four_point_loop_for_ever()
    {
        ShowcaseRunner.Run(new CatmullRomSplineShowcase(), _host);
    }

    [Fact]
    public void A_controller_without_a_spline_or_on_an_open_spline_stays_where_it_is()
    {
        var idle = new SceneObject("Idle").AddComponent<CatmullRomSplineController>();
        idle.Transform.Position = new Vector3(1, 1, 1);
        var open = new SceneObject("Open").AddComponent<CatmullRomSplineController>();
        open.catmullRomSpline = Spline(looping: false, new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4), new(-4, 0, 4));
        // Many frames pass, so even a slow movement would show.
        _host.Step(120);
        Assert.Equal(new Vector3(1, 1, 1), idle.Transform.Position);
        Assert.Equal(Vector3.Zero, open.Transform.Position);
        // An open spline offers no position on segment 0, where the controller starts; it must
        // keep its place instead of travelling to the "no position" value.
        Assert.True(CatmullRomSpline.IsNoPosition(open.targetPosition));
    }

    /// <summary>
    /// The cast makes a value outside the three named types. The controller then still picks
    /// segment 0 and step 1 as its aim, yet the object never moves.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.Normal, true)]
    [InlineData(UpdateType.Late, true)]
    [InlineData(UpdateType.Fixed, true)]
    [InlineData((UpdateType)3, false)]
    public void The_update_type_chooses_whether_the_object_moves(UpdateType updateType, bool moves)
    {
        var controller = new SceneObject("Mover").AddComponent<CatmullRomSplineController>();
        controller.updateType = updateType;
        controller.catmullRomSpline = Spline(looping: true, new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4));
        _host.Step(10);
        Assert.Equal((0, 1), (controller.currentSegment, controller.currentStep));
        Assert.Equal(moves, controller.Transform.Position != Vector3.Zero);
    }

    [Fact]
    public void Noise_jitters_only_the_flagged_axes_within_the_radius()
    {
        var point = new SceneObject("Point").AddComponent<Point>();
        point.Transform.Position = new Vector3(1, 2, 3);
        point.noiseRadius = 0.5f;
        point.noiseX = point.noiseZ = true;
        // The axis flags alone do nothing while useNoise is off.
        Assert.Equal(new Vector3(1, 2, 3), point.NoisyPosition());
        point.useNoise = true;
        // The offsets are random, so many draws are checked against the radius: X stays within 1 ±
        // 0.5 and Z within 3 ± 0.5, while the unflagged Y keeps exactly 2.
        for (var i = 0; i < 50; i++)
        {
            var noisy = point.NoisyPosition();
            Assert.InRange(noisy.X, 0.5f, 1.5f);
            Assert.Equal(2, noisy.Y);
            Assert.InRange(noisy.Z, 2.5f, 3.5f);
        }
        point.noiseX = point.noiseZ = false;
        Assert.Equal(new Vector3(1, 2, 3), point.NoisyPosition());
        var other = new SceneObject("Other").AddComponent<Point>();
        other.Transform.Position = new Vector3(4, 6, 3);
        // The offset between the points is (3, 4, 0), whose length is 5.
        Assert.Equal(5, point.DistanceTo(other));
    }

    private static CatmullRomSpline Spline(bool looping, params Vector3[] positions)
    {
        var spline = new SceneObject("Spline").AddComponent<CatmullRomSpline>();
        spline.isLooping = looping;
        for (var i = 0; i < positions.Length; i++)
        {
            // The order of the children becomes the order of the points. They are all in place
            // before a caller can read Points, which is collected once.
            spline.SceneObject.AddChild($"Point {i}").AddComponent<Point>().Transform.Position = positions[i];
        }
        return spline;
    }
}
