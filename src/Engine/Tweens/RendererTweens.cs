namespace Engine;

/// <summary>Colour and alpha tweens of a renderer; the renderer is the target.</summary>
public static class RendererTweens
{
    public static Tweener TweenColor(this Renderer renderer, Color to, float duration)
    {
        var tween = Tweens.Color(() => renderer.color, c => renderer.color = c, to, duration);
        tween.SetTarget(renderer);
        return tween;
    }

    public static Tweener TweenAlpha(this Renderer renderer, float to, float duration)
    {
        var tween = Tweens.Alpha(() => renderer.color, c => renderer.color = c, to, duration);
        tween.SetTarget(renderer);
        return tween;
    }
}
