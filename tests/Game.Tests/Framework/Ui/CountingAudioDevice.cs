using Engine;

namespace Game.Tests.Framework.Ui;

/// <summary>An audio device that counts the voices started on it.</summary>
internal sealed class CountingAudioDevice : IAudioDevice
{
    public int starts;

    public bool IsAudible => true;

    public object? Start(AudioClip clip, float gain, float pitch, bool loop) => ++starts;

    public void SetGain(object voice, float gain)
    {
    }

    public void Stop(object voice)
    {
    }

    public void Update()
    {
    }
}
