namespace Engine;

/// <summary>Static view of the current world's <see cref="AudioSystem"/>.</summary>
public static class Audio
{
    public static AudioMixer Mixer => AudioSystem.Current.Mixer;

    /// <summary>Plays a sound of a sound database by name; null when it is unknown (logged).</summary>
    public static SoundHandle? Play(string database, string soundName) => AudioSystem.Current.Play(database, soundName);

    /// <summary>Plays a clip through a mixer channel (see <see cref="AudioMixer"/> for the names), flat or from a place in the world.</summary>
    public static SoundHandle PlayClip(AudioClip clip, string channel = AudioMixer.Sfx, float volume = 1, float pitch = 1, bool loop = false,
        SpatialSound? spatial = null) =>
        AudioSystem.Current.Play(clip, channel, volume, pitch, loop, spatial);

    /// <summary>Pauses or resumes all audio, each sound keeping its place (<see cref="AudioSystem.Paused"/>).</summary>
    public static bool Paused
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }

    public static void StopAll() => AudioSystem.Current.StopAll();
}
