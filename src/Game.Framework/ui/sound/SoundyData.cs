using Engine;

namespace kolra.ui.sound;

/// <summary>A reference to one sound: its source kind, database and sound name, audio clip and output channel.</summary>
public sealed class SoundyData
{
    public SoundSource soundSource = SoundSource.Database;
    public string databaseName = "";
    public string soundName = "";
    public AudioClip? audioClip;

    /// <summary>The mixer channel a clip plays through (a database sound uses the database's own).</summary>
    public string outputChannel = AudioMixer.Sfx;
}
