using System.Numerics;
using Engine;

namespace game.effects;

/// <summary>Arc-shaped moves along Catmull-Rom paths through the current position; the caller sets easing and callbacks.</summary>
public static class ParabolaTweenExtensions
{
    private const int kResolution = 10;

    /// <summary>Through the midpoint shifted by the offset to the target.</summary>
    public static Tweener CurveTo(this Transform transform, Vector3 target, float duration, Vector3 offset)
    {
        var start = transform.Position;
        return transform.TweenPath([start, (start + target) / 2 + offset, target], duration, kResolution);
    }

    /// <summary>Through the points a third and two thirds of the way, each shifted by its offset, to the target.</summary>
    public static Tweener CurveTo3(this Transform transform, Vector3 target, float duration, Vector3 offset1, Vector3 offset2)
    {
        var start = transform.Position;
        var third = Vector3.Lerp(start, target, 1 / 3f) + offset1;
        var twoThirds = Vector3.Lerp(start, target, 2 / 3f) + offset2;
        return transform.TweenPath([start, third, twoThirds, target], duration, kResolution);
    }
}
