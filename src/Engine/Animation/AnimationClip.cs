namespace Engine;

/// <summary>
/// One clip of a clip table: its length in seconds at speed 1, its own speed, whether it loops, the named events it
/// raises at times within it (hit frame, skill, effect) and the motion it shows on a stand-in model.
/// </summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length = 1;
    public float speed = 1;
    public bool loop;
    public List<AnimationEvent> events = new();
    public ClipMotion motion;

    /// <summary>Size of the motion: height, reach or lean in world units or radians; unused by spins.</summary>
    public float amplitude = 0.25f;
}

/// <summary>A named moment of a clip, in seconds from its start at speed 1.</summary>
public sealed class AnimationEvent
{
    public float time;
    public string name = "";
}
