using System.Numerics;

namespace Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One touch (or the mouse as the first touch), in virtual screen pixels with the origin at the top left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);
