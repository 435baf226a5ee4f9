namespace Engine;

/// <summary>Named sounds (JSON data under "sounds/", e.g. "sounds/battle").</summary>
public sealed class SoundDatabase : DataAsset
{
    public List<SoundEntry> sounds = new();

    public SoundEntry? Find(string soundName) => sounds.Find(s => s.name == soundName);
}
