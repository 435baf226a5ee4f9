using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.layout;

/// <summary>
/// Stretches an element under a safe-area panel back out over the screen's unsafe margins (a background that must
/// reach the screen's edges), again each time the panel applies its area. With <see cref="useNormal"/> the element
/// fills its parent and its corners move out by the margins the panel applies; without it only the corner offsets
/// move, and the element's width then grows by its own height. Without a safe area above it nothing happens.
/// </summary>
public sealed class InvertSafeArea : Component
{
    public bool useNormal;

    /// <summary>The safe area it undoes; the nearest one among its ancestors when none is given.</summary>
    public SafeArea? ParentSafeArea;

    private RectTransform? _rectTransform;

    private RectTransform Rect => _rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public void Apply()
    {
        if (ParentSafeArea is not { } parent || !parent.IsAlive())
        {
            return;
        }
        var panel = parent.Panel;
        var size = panel.Size;
        var fullWidth = size.X / (panel.anchorMax.X - panel.anchorMin.X);
        var fullHeight = size.Y / (panel.anchorMax.Y - panel.anchorMin.Y);
        var left = fullWidth * panel.anchorMin.X;
        var bottom = fullHeight * panel.anchorMin.Y;
        var right = fullWidth * (1 - panel.anchorMax.X);
        var top = fullHeight * (1 - panel.anchorMax.Y);
        var rect = Rect;
        if (useNormal)
        {
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
        }
        if (parent.ApplyBottom)
        {
            rect.offsetMin = new Vector2(-left, -bottom);
        }
        if (parent.ApplyTop)
        {
            rect.offsetMax = new Vector2(right, top);
        }
        if (!useNormal)
        {
            rect.sizeDelta = new Vector2(rect.sizeDelta.X + rect.Size.Y, rect.sizeDelta.Y);
        }
    }

    protected override void Awake() => ParentSafeArea ??= Transform.Parent?.SceneObject.GetComponentInParent<SafeArea>();

    protected override void Start()
    {
        if (ParentSafeArea is { } parent)
        {
            parent.onApplied += Apply;
            Apply();
        }
    }

    protected override void OnDestroy()
    {
        if (ParentSafeArea is { } parent)
        {
            parent.onApplied -= Apply;
        }
    }
}
