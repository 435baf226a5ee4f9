using System.Numerics;

namespace Engine;

/// <summary>One control point of a spline, in the spline object's own space, with an optional marker text.</summary>
public readonly record struct SplineControlPoint(Vector3 Position, string? Marker = null);
