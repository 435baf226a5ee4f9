/*
 * Compares 2D distances without a square root and lifts points to 3D.
 */
using System.Numerics;

namespace kolra.util;

public static class Vector2Helpers
{
    public static float SqrDistance(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static Vector3 WithZ(this Vector2 point, float z) => new(point.X, point.Y, z);
}
