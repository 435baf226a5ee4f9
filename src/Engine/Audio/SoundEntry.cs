namespace Engine;

/// <summary>
/// A named sound of a database: one of its clips (WAV files under the Assets folder, or generated recipes) picked at
/// random each time, with its volume, pitch, loop and channel.
/// </summary>
public sealed class SoundEntry
{
    public string name = "";
    public List<string> files = new();
    public List<SynthRecipe> synth = new();
    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public string channel = AudioMixer.Sfx;

    public int ClipCount => files.Count + synth.Count;
}
