/*
 * Drops a vector's W without dividing the other components by it.
 */
using System.Numerics;

namespace kolra.util;

public static class Vector4Helpers
{
    public static Vector3 ToVector3(this Vector4 vector) => new(vector.X, vector.Y, vector.Z);
}
