using System.Numerics;

namespace Engine.UI;

/// <summary>
/// How a view comes in or goes out: over <see cref="Duration"/> seconds of real time (so a paused game still
/// animates its UI) it fades (alpha 0 ↔ 1), scales (<see cref="Scale"/> ↔ 1) and slides (<see cref="Slide"/> canvas
/// units away ↔ its place), shaped by <see cref="Ease"/>. A zero duration is instant.
/// </summary>
public sealed record ViewAnimation(float Duration, bool Fade, float Scale, Vector2 Slide, Ease Ease = Ease.OutQuad)
{
    /// <summary>The default popup entrance: a short fade with a zoom that overshoots a little.</summary>
    public static ViewAnimation PopIn { get; } = new(0.25f, true, 0.8f, Vector2.Zero, Ease.OutBack);

    /// <summary>The default popup exit: a quicker fade while it shrinks.</summary>
    public static ViewAnimation PopOut { get; } = new(0.15f, true, 0.85f, Vector2.Zero, Ease.InQuad);

    public static ViewAnimation FadeOnly { get; } = new(0.2f, true, 1, Vector2.Zero);

    public static ViewAnimation None { get; } = new(0, false, 1, Vector2.Zero);
}
