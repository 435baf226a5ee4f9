namespace Engine;

/// <summary>The clips of one model kind, by index (JSON data, e.g. "animations/units").</summary>
public sealed class AnimationClipTable : DataAsset
{
    public List<AnimationClip> clips = new();

    public int IndexOf(string clipName) => clips.FindIndex(c => c.name == clipName);
}
