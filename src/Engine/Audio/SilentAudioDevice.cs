/*
 * Accepts device calls and does nothing; Start returns null, so a sound begun here has no voice
 * for later calls to use.
 */
namespace Engine;

/// <summary>A device that plays nothing and never fails.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static SilentAudioDevice Instance { get; } = new();

    public bool IsAudible => false;

    public object? Start(AudioClip clip, float gain, float pitch, bool loop) => null;

    public void SetGain(object voice, float gain) { }

    public void Stop(object voice) { }

    public void Update() { }
}
