using System.Numerics;

namespace Engine.UI;

/// <summary>Plays a view's show or hide animation and reports its end; a new transition on a view ends the old one.</summary>
internal static class ViewTransition
{
    public static void Play(UiView view, ViewAnimation animation, bool show, bool instant, Action finished)
    {
        var rect = view.GetComponent<RectTransform>()!;
        var group = view.GetComponent<CanvasGroup>() ?? view.SceneObject.AddComponent<CanvasGroup>();
        var home = view.HomePosition;
        void Apply(float shown)
        {
            if (animation.Fade)
            {
                group.alpha = shown;
            }
            var scale = animation.Scale + (1 - animation.Scale) * shown;
            view.Transform.LocalScale = new Vector3(scale, scale, 1);
            rect.anchoredPosition = home + animation.Slide * (1 - shown);
        }
        Apply(show ? 1 : 0);
        finished();
    }
}
