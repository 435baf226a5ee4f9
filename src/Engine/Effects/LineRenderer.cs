using System.Numerics;

namespace Engine;

/// <summary>
/// A line through points, in world space or (with <see cref="useWorldSpace"/> off) in the object's space, of
/// <see cref="width"/> world units, in the renderer colour (towards <see cref="endColor"/> at the last point).
/// </summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> points = new();
    public bool useWorldSpace = true;
    public float width = 0.1f;
    public Color? endColor;

    public int PositionCount => points.Count;

    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    /// <summary>The points in world space.</summary>
    public IEnumerable<Vector3> WorldPoints() => useWorldSpace ? points : points.Select(Transform.TransformPoint);
}
