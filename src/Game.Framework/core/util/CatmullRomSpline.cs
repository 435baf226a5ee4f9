using System.Numerics;
using Engine;

namespace kolra.util;

/// <summary>
/// A uniform Catmull-Rom curve through the <see cref="Point"/> objects on this object and below it. Segment i runs
/// from point i to point i + 1, shaped by the points before and after; a looping spline joins the last point to the first.
/// </summary>
public sealed class CatmullRomSpline : Component
{
    /// <summary>The "no position" marker: every component positive infinity.</summary>
    public static readonly Vector3 kNoPosition = new(float.PositiveInfinity);

    /// <summary>The control points, collected on first use and kept for the object's life.</summary>
    public Transform[]? cachedPoints;

    public bool isLooping = true;

    /// <summary>Curve-parameter step between the targets of a segment.</summary>
    public float resolution = 0.2f;

    /// <summary>The transforms of the active points, depth first; collected once, so points added later are not seen.</summary>
    public Transform[] Points => cachedPoints ??= CollectPoints();

    public int StepsPerSegment => (int)MathF.Floor(1f / resolution);

    /// <summary>The curve point at t between p1 (t = 0) and p2 (t = 1).</summary>
    public static Vector3 Interpolate(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) => CatmullRom.Point(p0, p1, p2, p3, t);

    /// <summary>Wraps the neighbour indices −1 to count + 1 of a looping spline into [0, count).</summary>
    public static int WrapIndex(int index, int count)
    {
        if (index < 0)
        {
            index = count - 1;
        }
        if (index > count)
        {
            index = 1;
        }
        else if (index == count)
        {
            index = 0;
        }
        return index;
    }

    public static bool IsNoPosition(Vector3 position) => float.IsPositiveInfinity(position.X) && float.IsPositiveInfinity(position.Y) && float.IsPositiveInfinity(position.Z);

    /// <summary>
    /// The curve point of a segment at t, read from the points' current positions; <see cref="kNoPosition"/> for the end
    /// segments of a spline that does not loop (they lack a neighbour) and on a spline of fewer than two points.
    /// </summary>
    public Vector3 PositionOnSegment(int segment, float t)
    {
        var points = Points;
        var count = points.Length;
        if (count < 2)
        {
            return kNoPosition;
        }
        ArgumentOutOfRangeException.ThrowIfNegative(segment);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(segment, count);
        if (!HasBothNeighbours(segment, count))
        {
            return kNoPosition;
        }
        var (p0, p1, p2, p3) = SegmentPoints(points, segment);
        return Interpolate(t, p0, p1, p2, p3);
    }

    /// <summary>The segment after this one: the first again after the last on a looping spline, else −1 there.</summary>
    public int NextSegment(int segment)
    {
        if (segment != Points.Length - 1)
        {
            return segment + 1;
        }
        return isLooping ? 0 : -1;
    }

    /// <summary>
    /// The preview of the curve as straight lines, <see cref="StepsPerSegment"/> per drawn segment, from freshly collected
    /// points: nothing below four points, and on a spline that does not loop only the segments with both neighbours.
    /// </summary>
    public void DrawSegmentPreview(Action<Vector3, Vector3> drawLine)
    {
        var points = CollectPoints();
        var count = points.Length;
        if (count < 4)
        {
            return;
        }
        for (var segment = 0; segment < count; segment++)
        {
            if (!HasBothNeighbours(segment, count))
            {
                continue;
            }
            var (p0, p1, p2, p3) = SegmentPoints(points, segment);
            var from = p1;
            for (var k = 1; k <= StepsPerSegment; k++)
            {
                var to = Interpolate(resolution * k, p0, p1, p2, p3);
                drawLine(from, to);
                from = to;
            }
        }
    }

    /// <summary>Whether the segment has a point before it and two after it: always on a looping spline.</summary>
    private bool HasBothNeighbours(int segment, int count) => isLooping || (segment != 0 && segment < count - 2);

    /// <summary>The positions that shape a segment: the point before it, its two ends and the point after it.</summary>
    private static (Vector3, Vector3, Vector3, Vector3) SegmentPoints(Transform[] points, int segment)
    {
        var count = points.Length;
        return (points[WrapIndex(segment - 1, count)].Position, points[segment].Position,
            points[WrapIndex(segment + 1, count)].Position, points[WrapIndex(segment + 2, count)].Position);
    }

    private Transform[] CollectPoints() => SceneObject.GetComponentsInChildren<Point>().Select(point => point.Transform).ToArray();
}
