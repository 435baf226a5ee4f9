/*
 * Measures 3D distances; the squared form skips the root, so compare it with squared limits.
 */
using System.Numerics;

namespace kolra.util;

public static class VectorMath
{
    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
