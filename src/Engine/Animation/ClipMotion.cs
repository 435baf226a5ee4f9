namespace Engine;

/// <summary>The simple visible motion a stand-in model makes while a clip plays.</summary>
public enum ClipMotion
{
    None,

    /// <summary>Hops up and down once per loop.</summary>
    Bounce,

    /// <summary>Lunges forward and back once per loop.</summary>
    Lunge,

    /// <summary>Turns a full circle about the up axis once per loop.</summary>
    Spin,

    /// <summary>Leans from side to side (idle breathing).</summary>
    Sway,

    /// <summary>Sinks and shrinks over the clip (falling down).</summary>
    Sink,
}
