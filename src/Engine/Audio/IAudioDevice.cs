namespace Engine;

/// <summary>
/// Where sounds are heard. The engine keeps time, volume and ends of every sound itself; a device only makes them
/// audible. <see cref="SilentAudioDevice"/> stands in wherever there is no sound card (tests, CI, headless runs).
/// </summary>
public interface IAudioDevice
{
    bool IsAudible { get; }

    /// <summary>Starts a voice and returns the device's token for it.</summary>
    object? Start(AudioClip clip, float gain, float pitch, bool loop);

    void SetGain(object voice, float gain);

    void Stop(object voice);

    /// <summary>Pans a voice from -1 (left) through 0 (centre) to 1 (right); a device without stereo leaves it centred.</summary>
    void SetPan(object voice, float pan)
    {
    }

    /// <summary>Holds a voice where it is; a device that cannot pause leaves it playing.</summary>
    void Pause(object voice)
    {
    }

    /// <summary>Lets a held voice go on from where it was held.</summary>
    void Resume(object voice)
    {
    }

    /// <summary>Called once a frame so streaming devices can refill (looping voices restart here).</summary>
    void Update();
}
