using System.Numerics;

namespace Engine.UI;

/// <summary>
/// How a view comes in or goes out: over <see cref="Duration"/> seconds of real time it fades (alpha 0 ↔ 1), scales
/// (<see cref="Scale"/> ↔ 1) and slides (<see cref="Slide"/> canvas units away ↔ its place). A zero duration is instant.
/// </summary>
public sealed record ViewAnimation(float Duration, bool Fade, float Scale, Vector2 Slide)
{
    /// <summary>The default popup entrance and exit: a short fade with a slight zoom.</summary>
    public static ViewAnimation Pop { get; } = new(0.2f, true, 0.85f, Vector2.Zero);

    public static ViewAnimation FadeOnly { get; } = new(0.2f, true, 1, Vector2.Zero);

    public static ViewAnimation None { get; } = new(0, false, 1, Vector2.Zero);
}
