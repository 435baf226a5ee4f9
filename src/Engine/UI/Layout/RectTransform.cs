using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle by anchors (fractions of the parent), a pivot
/// (fraction of its own size), an anchored position (pivot from the anchor point) and a size delta (size beyond the
/// anchors' span). Canvas units have y pointing up; the transform's local scale and rotation apply around the pivot.
/// Screen points (as <see cref="Input"/> gives them) have their origin at the top left.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // Caches: a clone starts without them.
    [NonSerialized] private RectPlacement _placement;
    [NonSerialized] private bool _linksKnown;
    [NonSerialized] private RectTransform? _parentRect;
    [NonSerialized] private Canvas? _rootCanvas;
    [NonSerialized] private Canvas? _ownRootCanvas;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => SetLayoutField(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => SetLayoutField(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => SetLayoutField(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => SetLayoutField(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutField(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>The parent's rectangle, kept until the element moves to another parent.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            KnowLinks();
            return _parentRect;
        }
    }

    /// <summary>The canvas this element draws in: the nearest canvas at or above it.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The root canvas above or at this element, kept until the element or a parent moves or a canvas comes or goes.</summary>
    internal Canvas? RootCanvas
    {
        get
        {
            KnowLinks();
            return _rootCanvas;
        }
    }

    /// <summary>The element's rectangle in its own space, the pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    public Vector2 Size => Placed().Size;

    /// <summary>The pivot's position in the parent's space (the parent's pivot at the origin).</summary>
    public Vector2 LocalPivotPosition => PivotIn(ParentRect);

    /// <summary>
    /// Maps the element's own space to screen pixels with y up (origin at the bottom left). Kept with the size
    /// until the element, its transform, a parent, its canvas or the screen changes.
    /// </summary>
    public Matrix4x4 ScreenMatrix => Placed().Matrix;

    /// <summary>The four corners in screen pixels (top-left origin): bottom left, top left, top right, bottom right.</summary>
    public Vector2[] GetScreenCorners()
    {
        var (bottomLeft, topLeft, topRight, bottomRight) = ScreenCorners();
        return new[] { bottomLeft, topLeft, topRight, bottomRight };
    }

    /// <summary>The bounds of the element on screen, in pixels with the origin at the top left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (a, b, c, d) = ScreenCorners();
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>A point of the element's own space as a screen point (top-left origin).</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => ToScreen(local, ScreenMatrix);

    /// <summary>
    /// The point of the element's own space under a screen point (top-left origin); false when the element is
    /// collapsed so that no point maps back.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 local)
    {
        ref readonly var placement = ref Placed();
        if (!placement.Invertible)
        {
            local = Vector2.Zero;
            return false;
        }
        var yUp = new Vector3(screenPoint.X, Screen.Height - screenPoint.Y, 0);
        var mapped = Vector3.Transform(yUp, placement.Inverse);
        local = new Vector2(mapped.X, mapped.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenPointToLocalPoint(screenPoint, out var local) && rect.Contains(local);

    /// <summary>Sets the size along one axis, keeping the current anchors (the size delta takes the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var span = (anchorMax - anchorMin) * ParentSize();
        sizeDelta = axis == Axis.Horizontal ? new Vector2(size - span.X, sizeDelta.Y) : new Vector2(sizeDelta.X, size - span.Y);
    }

    /// <summary>Stretches the element over its whole parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    private (Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight) ScreenCorners()
    {
        var r = rect;
        var matrix = ScreenMatrix;
        return (ToScreen(new Vector2(r.X, r.Y), matrix), ToScreen(new Vector2(r.X, r.YMax), matrix),
            ToScreen(new Vector2(r.XMax, r.YMax), matrix), ToScreen(new Vector2(r.XMax, r.Y), matrix));
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 PivotIn(RectTransform? parent)
    {
        if (parent is null)
        {
            return _anchoredPosition;
        }
        var parentRect = parent.rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentRect.Min + parentRect.Size * anchor + _anchoredPosition;
    }

    /// <summary>
    /// The placement, recomputed first when it was invalidated: by a field or transform change of this element or
    /// of a parent (pushed down the tree), or for a root canvas by a change of the screen, its settings or its
    /// follow point.
    /// </summary>
    private ref readonly RectPlacement Placed()
    {
        RootCanvas?.CheckPlacement();
        if (!_placement.Valid)
        {
            var root = _ownRootCanvas;
            var parent = root is null ? ParentRect : null;
            var size = root is not null ? root.RootSize(this) : (parent?.Size ?? Vector2.Zero) * (_anchorMax - _anchorMin) + _sizeDelta;
            var matrix = root is not null ? root.RootMatrix(this) : LocalMatrix(parent);
            var invertible = Matrix4x4.Invert(matrix, out var inverse);
            _placement = new RectPlacement(size, matrix, inverse, invertible);
        }
        return ref _placement;
    }

    /// <summary>Drops the kept placement of this element and of every element below it.</summary>
    internal void InvalidatePlacement()
    {
        if (!_placement.Valid)
        {
            return;
        }
        _placement = default;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).rect?.InvalidatePlacement();
        }
    }

    /// <summary>
    /// Notes that something this element draws or lays out changed, so its root canvas rebuilds what it draws
    /// (and its layout when <paramref name="layout"/>) on the next frame.
    /// </summary>
    internal void MarkChanged(bool layout)
    {
        if (RootCanvas is { } canvas)
        {
            canvas.MarkChanged(layout);
        }
    }

    /// <summary>The transform's scale or rotation changed.</summary>
    internal void OnTransformChanged()
    {
        InvalidatePlacement();
        MarkChanged(layout: true);
    }

    /// <summary>
    /// The element moved to another parent, or a canvas came or went above it: the old and new canvases redraw
    /// and the parent and canvas links of the subtree are found again.
    /// </summary>
    internal void OnLinksChanged()
    {
        MarkChanged(layout: true);
        ForgetLinks();
        MarkChanged(layout: true);
    }

    protected internal override void OnEnable() => MarkParentChanged();

    protected internal override void OnDisable() => MarkParentChanged();

    private void MarkParentChanged()
    {
        MarkChanged(layout: true);
        ParentRect?.MarkChanged(layout: true);
    }

    private void ForgetLinks()
    {
        _linksKnown = false;
        _parentRect = null;
        _rootCanvas = null;
        _ownRootCanvas = null;
        _placement = default;
        ForgetBelow(Transform);
    }

    /// <summary>Forgets the links of the nearest rectangles below a transform, through objects without one.</summary>
    private static void ForgetBelow(Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var below = transform.GetChild(i);
            if (below.rect is { } child)
            {
                child.ForgetLinks();
            }
            else
            {
                ForgetBelow(below);
            }
        }
    }

    private void KnowLinks()
    {
        if (_linksKnown)
        {
            return;
        }
        _parentRect = Transform.Parent?.rect;
        var own = GetComponent<Canvas>();
        _ownRootCanvas = own is not null && own.IsRoot ? own : null;
        _rootCanvas = _ownRootCanvas ?? _parentRect?.RootCanvas ?? Transform.Parent?.SceneObject.GetComponentInParent<Canvas>()?.RectTransform.RootCanvas;
        _linksKnown = true;
    }

    private void SetLayoutField(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        InvalidatePlacement();
        MarkChanged(layout: true);
    }

    private Matrix4x4 LocalMatrix(RectTransform? parent)
    {
        var local = Matrix4x4.CreateScale(Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(Transform.LocalRotation)
            * Matrix4x4.CreateTranslation(new Vector3(PivotIn(parent), 0));
        return parent is null ? local : local * parent.ScreenMatrix;
    }

    internal static Vector2 ToScreen(Vector2 local, Matrix4x4 matrix)
    {
        var p = Vector3.Transform(new Vector3(local, 0), matrix);
        return new Vector2(p.X, Screen.Height - p.Y);
    }
}
