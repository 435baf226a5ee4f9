namespace Engine;

/// <summary>The easing functions: progress t in [0, 1] to an eased value that starts at 0 and ends at 1.</summary>
public static class Easing
{
    /// <summary>The overshoot of the back curves when the tween names none.</summary>
    public const float BackOvershoot = 1.70158f;
    private const float BackInOutFactor = 1.525f;

    /// <summary>Flashes of <see cref="Ease.InFlash"/>: the value swings back this many times on its way up.</summary>
    public const int Flashes = 3;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, BackOvershoot);

    /// <summary>
    /// As <see cref="Evaluate(Ease, float)"/> with the overshoot of the back curves (how far they pull past their
    /// ends); the other curves have no overshoot and ignore it.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot)
    {
        if (t <= 0)
        {
            return 0;
        }
        if (t >= 1)
        {
            return 1;
        }
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1 - InBack(1 - t, overshoot),
            Ease.InOutBack => t < 0.5f
                ? InBack(2 * t, overshoot * BackInOutFactor) / 2
                : 1 - InBack(2 - 2 * t, overshoot * BackInOutFactor) / 2,
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InFlash => InFlash(t),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
            Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - 16 * MathF.Pow(1 - t, 5),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float InBack(float t, float s) => t * t * ((s + 1) * t - s);

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }
        if (t < 2 / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float OutElastic(float t)
    {
        const float period = 0.3f;
        return MathF.Pow(2, -10 * t) * MathF.Sin((t - period / 4) * (2 * MathF.PI) / period) + 1;
    }

    /// <summary>
    /// An ease-in envelope (t²) modulated by a wave that falls back to 0 between flashes and peaks at the end,
    /// so the value blinks on its way to 1.
    /// </summary>
    private static float InFlash(float t)
    {
        const int halfWaves = 2 * Flashes - 1;
        var wave = (1 - MathF.Cos(MathF.PI * halfWaves * t)) / 2;
        return t * t * wave;
    }
}
