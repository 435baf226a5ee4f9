using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Plays a view's show or hide animation on the tween layer and reports its end. A new transition on a view stops
/// the one running and starts from where that one had got to. A view takes the pointer while it shows and no longer
/// once its hide has begun, so a press on a closing popup reaches what lies under it.
/// </summary>
internal static class ViewTransition
{
    public static void Play(UiView view, ViewAnimation animation, bool show, bool instant, Action finished)
    {
        Tweens.Kill(view);
        var rect = view.RectTransform;
        var group = view.GetComponent<CanvasGroup>() ?? view.SceneObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = show;
        var home = view.HomePosition;
        void Apply(float shown)
        {
            if (!view.IsAlive())
            {
                return;
            }
            view.shownAmount = shown;
            group.alpha = animation.Fade ? Math.Clamp(shown, 0, 1) : 1;
            var scale = animation.Scale + (1 - animation.Scale) * shown;
            view.Transform.LocalScale = new Vector3(scale, scale, 1);
            rect.anchoredPosition = home + animation.Slide * (1 - shown);
        }
        var target = show ? 1f : 0f;
        var from = Math.Clamp(view.shownAmount, 0, 1);
        if (instant || animation.Duration <= 0 || from == target)
        {
            Apply(target);
            finished();
            return;
        }
        Tweens.Float(from, target, animation.Duration * MathF.Abs(target - from), Apply)
            .SetEase(animation.Ease)
            .SetIgnoreTimeScale()
            .SetTarget(view)
            .OnComplete(finished);
    }
}
