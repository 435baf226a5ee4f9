namespace kolra.util;

/// <summary>When a mover takes its step.</summary>
public enum UpdateType
{
    /// <summary>Every frame.</summary>
    Normal = 0,

    /// <summary>Late in every frame, after the other objects moved.</summary>
    Late = 1,

    /// <summary>At every fixed simulation step; the engine's frame is that step, so this moves with the frame.</summary>
    Fixed = 2,
}
