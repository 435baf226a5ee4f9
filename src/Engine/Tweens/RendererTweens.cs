namespace Engine;

/// <summary>Colour and alpha tweens of a renderer; the renderer is the target.</summary>
public static class RendererTweens
{
    public static Tweener TweenColor(this Renderer renderer, Color to, float duration) =>
        Tweens.Color(() => renderer.color, c => renderer.color = c, to, duration).WithTarget(renderer);

    public static Tweener TweenAlpha(this Renderer renderer, float to, float duration) =>
        Tweens.Alpha(() => renderer.color, c => renderer.color = c, to, duration).WithTarget(renderer);
}
