namespace Engine;

/// <summary>
/// One playing sound: its clip, channel, volume, pitch and loop. It ends by itself at the end of its clip (a looping
/// sound never does) or through <see cref="Stop"/>; either way <see cref="Stopped"/> is raised once.
/// </summary>
public sealed class SoundHandle
{
    private float _volume;

    internal SoundHandle(AudioClip clip, MixerChannel channel, float volume, float pitch, bool loop)
    {
        Clip = clip;
        Channel = channel;
        _volume = Math.Max(0, volume);
        Pitch = pitch > 0 ? pitch : 1;
        Loop = loop;
    }

    public AudioClip Clip { get; }

    public MixerChannel Channel { get; }

    public float Pitch { get; }

    public bool Loop { get; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Max(0, value);
    }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Where the sound is heard from; none for a flat sound.</summary>
    public SpatialSound? Spatial { get; init; }

    /// <summary>Real seconds since the sound started.</summary>
    public float Elapsed { get; private set; }

    /// <summary>What the sound is multiplied by now: its volume times its channel's gain.</summary>
    public float Gain => _volume * Channel.Gain;

    public event Action<SoundHandle>? Stopped;

    internal object? Voice { get; set; }

    internal float AppliedGain { get; set; } = -1;

    internal float AppliedPan { get; set; }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        var stopped = Stopped;
        Stopped = null;
        stopped?.Invoke(this);
    }

    /// <summary>Advances the sound's clock; true when it has just reached its end.</summary>
    internal bool Advance(float realDelta)
    {
        Elapsed += realDelta;
        return !Loop && Elapsed >= Clip.Length / Pitch;
    }
}
