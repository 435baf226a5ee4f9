using System.Numerics;

namespace Showcases;

/// <summary>
/// The pointer's frames of one drag, as a player's finger makes it: it rests at the start, presses and holds there
/// long enough for a picked-up hero to lift, moves to the end in even steps, rests there a frame and lets go.
/// </summary>
internal static class PointerDrag
{
    /// <summary>Frames the press holds still before moving: a fifth of a second at 60 frames a second.</summary>
    private const int kHoldFrames = 12;

    private const int kMoveFrames = 6;

    /// <summary>How many frames <see cref="Moves"/> lasts.</summary>
    public const int kFrames = 1 + kHoldFrames + kMoveFrames + 2;

    public static IEnumerable<(Vector2 At, bool Held)> Moves(Vector2 from, Vector2 to)
    {
        yield return (from, false);
        for (var frame = 0; frame < kHoldFrames; frame++)
        {
            yield return (from, true);
        }
        for (var step = 1; step <= kMoveFrames; step++)
        {
            yield return (Vector2.Lerp(from, to, step / (float)kMoveFrames), true);
        }
        yield return (to, true);
        yield return (to, false);
    }
}
