using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// The focus mask of the tutorial overlay: a clear frame around the focused area, the rest of the screen dimmed by
/// pieces that swallow touches. The component's own rectangle is the frame; it shrinks from the whole overlay onto
/// its goal size over <see cref="zoomDuration"/> when <see cref="zoomIn"/> is set.
/// </summary>
public sealed class UITutorialFocus : Component
{
    public bool zoomIn = true;
    public float zoomDuration = 0.5f;

    /// <summary>Added to the size of a focused element.</summary>
    public Vector2 padding = new(20, 20);

    public bool IsShown => SceneObject.ActiveSelf;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Frames a point of the overlay (its centre at the origin, y up) with the size, both in overlay units.</summary>
    public void FocusToPosition(Vector2 position, Vector2 size)
    {
        var rect = RectTransform;
        rect.anchoredPosition = position;
        Tweens.Kill(this);
        SceneObject.SetActive(true);
        if (!zoomIn || zoomDuration <= 0)
        {
            rect.sizeDelta = size;
            return;
        }
        var start = rect.ParentRect?.Size ?? size;
        rect.sizeDelta = start;
        Tweens.Float(0, 1, zoomDuration, t => rect.sizeDelta = Vector2.Lerp(start, size, t))
            .SetEase(Ease.InQuad)
            .SetIgnoreTimeScale()
            .SetTarget(this);
    }

    /// <summary>Frames an element of the given centre and size with the padding around it.</summary>
    public void FocusToTarget(Vector2 center, Vector2 size) => FocusToPosition(center, size + padding);

    public void Hide()
    {
        Tweens.Kill(this);
        SceneObject.SetActive(false);
    }
}
