using System.Numerics;

namespace Engine;

/// <summary>Uniform Catmull-Rom segments: the curve from p1 (t = 0) to p2 (t = 1), shaped by p0 and p3.</summary>
public static class CatmullRom
{
    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        new CatmullRomSegment(p0, p1, p2, p3).Point(t);

    /// <summary>The derivative along t (not normalised).</summary>
    public static Vector3 Derivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        new CatmullRomSegment(p0, p1, p2, p3).Derivative(t);
}
