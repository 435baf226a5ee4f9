namespace Engine;

/// <summary>What a follower passed: the control point (index and marker), where it is and which way it moves.</summary>
public readonly record struct SplineMoveArgs(int ControlPointIndex, string? Marker, float Distance, SplineDirection Direction);
