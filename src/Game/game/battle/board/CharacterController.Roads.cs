using System.Numerics;
using Engine;

namespace game.battle.board;

/// <summary>Points on the side's roads; positions along a road are distances from the spline's start in its own units.</summary>
public partial class CharacterController
{
    /// <summary>The spline of the index; an index out of range gives spline 0.</summary>
    public Spline GetSpline(int index) => index >= 0 && index < splines.Length ? splines[index] : splines[0];

    /// <summary>The spline's point at the distance, turned and scaled with the spline object, then offset by its world position.</summary>
    public static Vector3 SplineWorldPoint(Spline spline, float distance) => spline.WorldPointAt(distance);

    public Vector3 SplinePoint(int index, float distance) => SplineWorldPoint(splines[index], distance);

    /// <summary>The world point at the distance, and the spline's tangent there in its own space.</summary>
    public Vector3 SplinePose(int index, float distance, out Vector3 tangent)
    {
        tangent = splines[index].LocalTangentAt(distance);
        return SplinePoint(index, distance);
    }

    public Vector3 RandomRoadPoint(float min, float max) => RandomSplinePoint(out _, out _, min, max);

    /// <summary>A uniformly picked spline and a distance uniform in [min, max]; the world point there.</summary>
    public Vector3 RandomSplinePoint(out int index, out float distance, float min, float max) =>
        RandomSplinePose(out index, out distance, out _, min, max);

    public Vector3 RandomSplinePose(out int index, out float distance, out Vector3 tangent, float min, float max)
    {
        index = Random.Range(0, splines.Length);
        distance = Random.Range(min, max);
        return SplinePose(index, distance, out tangent);
    }

    /// <summary>A uniformly picked spline and a distance along it drawn uniformly between the shares min and max of its length.</summary>
    public void RandomLanePoint(out int index, out float distance, float minShare, float maxShare)
    {
        index = Random.Range(0, splines.Length);
        distance = Random.Range(minShare, maxShare) * GetSpline(index).Length;
    }

    /// <summary>A random road point and the road's direction there, both in world space.</summary>
    public void RandomSplinePointAndTangent(out Vector3 point, out Vector3 tangent, float min, float max)
    {
        point = RandomSplinePose(out var index, out var distance, out _, min, max);
        tangent = Vector3.TransformNormal(splines[index].LocalTangentAt(distance), splines[index].Transform.LocalToWorld);
    }

    /// <summary>The value clamped to the spline, and the spline's index among the side's (0 when it is not one of them).</summary>
    public void GetSplineProgress(Spline spline, float value, out int index, out float distance)
    {
        distance = spline.ClampDistance(value);
        index = Math.Max(0, Array.IndexOf(splines, spline));
    }
}
