using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A rectangle's size and screen matrix as last computed, with the inputs they were computed from. The version
/// changes whenever they are recomputed, so the children's placements know that theirs are stale.
/// </summary>
internal struct RectPlacement
{
    public PlacementKey Key;
    public Vector2 Size;
    public Matrix4x4 Matrix;
    public int Version;
    public bool Computed;
}

/// <summary>
/// Everything a rectangle's placement depends on: its own fields and transform, its parent's placement (by
/// version) or, for a root canvas, the screen, the canvas settings and the follow point.
/// </summary>
internal readonly record struct PlacementKey(
    RectTransform? Parent,
    int ParentVersion,
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 Pivot,
    Vector2 AnchoredPosition,
    Vector2 SizeDelta,
    Vector3 Scale,
    Quaternion Rotation,
    CanvasPlacementKey Root);

/// <summary>What a root canvas's placement depends on beyond its rectangle (all defaults for other elements).</summary>
internal readonly record struct CanvasPlacementKey(
    bool IsRootCanvas,
    CanvasRenderMode Mode,
    int ScreenWidth,
    int ScreenHeight,
    Vector2 ReferenceResolution,
    float Match,
    Vector2 FollowPoint);
