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
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    private RectPlacement _placement;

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

    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The canvas this element draws in: the nearest canvas at or above it.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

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
        if (!Matrix4x4.Invert(ScreenMatrix, out var inverse))
        {
            local = Vector2.Zero;
            return false;
        }
        var yUp = new Vector3(screenPoint.X, Screen.Height - screenPoint.Y, 0);
        var mapped = Vector3.Transform(yUp, inverse);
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
            return anchoredPosition;
        }
        var parentRect = parent.rect;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return parentRect.Min + parentRect.Size * anchor + anchoredPosition;
    }

    /// <summary>The placement, recomputed first when anything it depends on has changed since it was kept.</summary>
    private ref readonly RectPlacement Placed()
    {
        var canvas = GetComponent<Canvas>();
        var root = canvas is not null && canvas.IsRoot ? canvas : null;
        var parent = root is null ? ParentRect : null;
        var parentVersion = parent is null ? 0 : parent.Placed().Version;
        var transform = Transform;
        var key = new PlacementKey(parent, parentVersion, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta,
            transform.LocalScale, transform.LocalRotation, root?.PlacementKey() ?? default);
        if (!_placement.Computed || _placement.Key != key)
        {
            _placement = new RectPlacement
            {
                Key = key,
                Size = root is not null ? root.RootSize(this) : (parent?.Size ?? Vector2.Zero) * (anchorMax - anchorMin) + sizeDelta,
                Matrix = root is not null ? root.RootMatrix(this) : LocalMatrix(parent),
                Version = _placement.Version + 1,
                Computed = true,
            };
        }
        return ref _placement;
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
