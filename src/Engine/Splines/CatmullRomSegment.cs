using System.Numerics;

namespace Engine;

/// <summary>
/// One uniform Catmull-Rom segment from p1 (t = 0) to p2 (t = 1), shaped by p0 and p3, kept as the four weights of
/// its powers of t: a point or derivative along it costs a few products, the same to the bit as from the four points.
/// </summary>
public readonly struct CatmullRomSegment
{
    private readonly Vector3 _constant;
    private readonly Vector3 _linear;
    private readonly Vector3 _square;
    private readonly Vector3 _cube;

    public CatmullRomSegment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        _constant = 2 * p1;
        _linear = p2 - p0;
        _square = 2 * p0 - 5 * p1 + 4 * p2 - p3;
        _cube = -p0 + 3 * p1 - 3 * p2 + p3;
    }

    public Vector3 Point(float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (_constant + _linear * t + _square * t2 + _cube * t3);
    }

    /// <summary>The derivative along t (not normalised).</summary>
    public Vector3 Derivative(float t)
    {
        var t2 = t * t;
        return 0.5f * (_linear + 2 * _square * t + 3 * _cube * t2);
    }
}
