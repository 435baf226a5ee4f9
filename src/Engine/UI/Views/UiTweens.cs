using System.Numerics;

namespace Engine.UI;

/// <summary>Tweens of UI elements: a rectangle's anchored position, a canvas group's alpha and a graphic's colour (the element is the target).</summary>
public static class UiTweens
{
    public static Tweener TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration)
    {
        var tween = Tweens.Start(duration, () =>
        {
            var from = rect.anchoredPosition;
            return t => rect.anchoredPosition = Vector2.Lerp(from, to, t);
        });
        tween.SetTarget(rect);
        return tween;
    }

    public static Tweener TweenAlpha(this CanvasGroup group, float to, float duration)
    {
        var tween = Tweens.Float(() => group.alpha, a => group.alpha = a, to, duration);
        tween.SetTarget(group);
        return tween;
    }

    public static Tweener TweenColor(this Graphic graphic, Color to, float duration)
    {
        var tween = Tweens.Color(() => graphic.color, c => graphic.color = c, to, duration);
        tween.SetTarget(graphic);
        return tween;
    }
}
