using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A rectangle's size, screen matrix and its inverse as last computed. The default value is not valid: the
/// rectangle computes its placement again.
/// </summary>
internal readonly struct RectPlacement(Vector2 size, Matrix4x4 matrix, Matrix4x4 inverse, bool invertible)
{
    public Vector2 Size { get; } = size;

    public Matrix4x4 Matrix { get; } = matrix;

    public Matrix4x4 Inverse { get; } = inverse;

    public bool Invertible { get; } = invertible;

    public bool Valid { get; } = true;
}

/// <summary>What a root canvas's placement depends on beyond its rectangle and transform.</summary>
internal readonly record struct CanvasPlacementKey(
    CanvasRenderMode Mode,
    int ScreenWidth,
    int ScreenHeight,
    Vector2 ReferenceResolution,
    float Match,
    Vector2 FollowPoint);
