namespace Engine;

/// <summary>
/// One channel of the mixer: a volume in dB (0 = as recorded, <see cref="AudioMixer.SilentDb"/> and below = silent)
/// exposed under a parameter name, and a mute switch that silences the channel without changing its volume.
/// </summary>
public sealed class MixerChannel
{
    private float _volumeDb;

    internal MixerChannel(string name, string parameter)
    {
        Name = name;
        Parameter = parameter;
    }

    public string Name { get; }

    /// <summary>The name the channel's volume is read and written under.</summary>
    public string Parameter { get; }

    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = Math.Clamp(value, AudioMixer.SilentDb, AudioMixer.MaxDb);
    }

    public bool Muted { get; set; }

    /// <summary>The factor samples of this channel are multiplied by.</summary>
    public float Gain => Muted || _volumeDb <= AudioMixer.SilentDb ? 0 : MathF.Pow(10, _volumeDb / 20);
}
