using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. Screen-space canvases cover the screen and scale from the reference resolution
/// (<see cref="matchWidthOrHeight"/> 0 follows the width, 1 the height); world-follow canvases (bars over units) sit
/// where their object, or <see cref="followTarget"/>, projects through the main camera. Canvases draw in ascending
/// <see cref="sortingOrder"/>; a higher order is on top and gets pointer events first.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;
    public int sortingOrder;
    public Vector2 referenceResolution = new(Screen.DefaultWidth, Screen.DefaultHeight);
    public float matchWidthOrHeight;
    public Transform? followTarget;
    public Vector3 followOffset;
    public Camera? worldCamera;

    internal int registration;

    // What the tree needs rebuilt on the next frame; a clone starts with both.
    [NonSerialized] internal bool layoutChanged = true;
    [NonSerialized] internal bool drawChanged = true;

    /// <summary>Raised with every change, cleared by the pointer pass once it has looked again.</summary>
    [NonSerialized] internal bool hitChanged = true;

    /// <summary>What the tree drew when it last changed.</summary>
    [NonSerialized] internal readonly UiDrawList drawn = new();

    [NonSerialized] private IFontMetrics? _fonts;
    [NonSerialized] private bool _placementHeld;
    [NonSerialized] private FollowKey _follow;
    [NonSerialized] private Vector2? _followPoint;
    [NonSerialized] private bool _followProjected;
    [NonSerialized] private CanvasPlacementKey _placedFor;

    /// <summary>A canvas nested in another is a plain element of the outer one.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Canvas units per screen pixel's inverse: screen pixels = canvas units × scale factor.</summary>
    public float ScaleFactor
    {
        get
        {
            var logWidth = MathF.Log2(Screen.Width / referenceResolution.X);
            var logHeight = MathF.Log2(Screen.Height / referenceResolution.Y);
            return MathF.Pow(2, logWidth + (logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0, 1));
        }
    }

    /// <summary>The camera world-follow canvases project through: <see cref="worldCamera"/>, else the main camera.</summary>
    public Camera? ProjectionCamera => worldCamera.IsAlive() ? worldCamera : Camera.Main;

    /// <summary>Whether the follow point is in front of the camera (a world-follow canvas behind it is not drawn).</summary>
    public bool IsOnScreen => renderMode == CanvasRenderMode.ScreenSpace || FollowScreenPoint() is not null;

    protected internal override void Awake() => RectTransform.OnLinksChanged();

    protected internal override void OnDestroy() => RectTransform.OnLinksChanged();

    protected internal override void OnEnable() => UiSystem.Require().Canvases.Add(this);

    protected internal override void OnDisable() => UiSystem.Current?.Canvases.Remove(this);

    /// <summary>Screen pixels per canvas unit at the root, the world-follow canvas's own scale included.</summary>
    internal float RootScale => renderMode == CanvasRenderMode.ScreenSpace ? ScaleFactor : ScaleFactor * Transform.LocalScale.X;

    internal Vector2 RootSize(RectTransform rect) =>
        renderMode == CanvasRenderMode.ScreenSpace ? new Vector2(Screen.Width, Screen.Height) / ScaleFactor : rect.sizeDelta;

    internal Matrix4x4 RootMatrix(RectTransform rect)
    {
        var scale = RootScale;
        if (renderMode == CanvasRenderMode.ScreenSpace)
        {
            return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(new Vector3(rect.pivot * new Vector2(Screen.Width, Screen.Height), 0));
        }
        var point = FollowScreenPoint() ?? new Vector2(-Screen.Width, -Screen.Height);
        var yUp = new Vector2(point.X, Screen.Height - point.Y) + rect.anchoredPosition * ScaleFactor;
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(new Vector3(yUp, 0));
    }

    /// <summary>Notes a change in the tree: it draws again on the next frame, and lays out again when <paramref name="layout"/>.</summary>
    internal void MarkChanged(bool layout)
    {
        drawChanged = true;
        hitChanged = true;
        layoutChanged |= layout;
    }

    /// <summary>
    /// Checks the placement once and holds it while a pass that moves nothing (drawing, hit testing) reads the
    /// tree; the pass ends with <see cref="ReleasePlacement"/>.
    /// </summary>
    internal void HoldPlacement()
    {
        CheckPlacement();
        _placementHeld = true;
    }

    internal void ReleasePlacement() => _placementHeld = false;

    /// <summary>New font metrics measure every label again.</summary>
    internal void CheckFonts()
    {
        if (!ReferenceEquals(_fonts, UiFonts.Metrics))
        {
            _fonts = UiFonts.Metrics;
            MarkChanged(layout: true);
        }
    }

    /// <summary>
    /// Drops the tree's kept placements when the screen, the canvas settings or the follow point changed since
    /// they were computed.
    /// </summary>
    internal void CheckPlacement()
    {
        if (_placementHeld)
        {
            return;
        }
        var key = new CanvasPlacementKey(renderMode, Screen.Width, Screen.Height, referenceResolution, matchWidthOrHeight,
            renderMode == CanvasRenderMode.WorldFollow ? FollowScreenPoint() ?? new Vector2(-Screen.Width, -Screen.Height) : Vector2.Zero);
        if (key != _placedFor)
        {
            // Only the follow point leaves the sizes as they are.
            var resized = key with { FollowPoint = default } != _placedFor with { FollowPoint = default };
            _placedFor = key;
            RectTransform.InvalidatePlacement();
            MarkChanged(layout: resized);
        }
    }

    /// <summary>Where the follow point projects, projected again only when the camera, the point or the screen moved.</summary>
    private Vector2? FollowScreenPoint()
    {
        var camera = ProjectionCamera;
        var target = followTarget ?? Transform;
        var key = new FollowKey(camera, camera?.Transform.worldVersion ?? 0, camera?.fieldOfView ?? 0, camera?.orthographic ?? false,
            camera?.orthographicSize ?? 0, target, target.worldVersion, followOffset, Screen.Width, Screen.Height);
        if (!_followProjected || key != _follow)
        {
            _follow = key;
            _followPoint = camera?.WorldToScreenPoint(target.Position + followOffset);
            _followProjected = true;
        }
        return _followPoint;
    }

    /// <summary>What the follow point was projected from; the transforms by their world versions.</summary>
    private readonly record struct FollowKey(Camera? Camera, int CameraVersion, float FieldOfView, bool Orthographic, float OrthographicSize,
        Transform Target, int TargetVersion, Vector3 Offset, int ScreenWidth, int ScreenHeight);
}
