using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Plays the engine's sounds through Raylib's audio device. Opening is optional: where there is no sound card or
/// sound server (CI, a bare virtual display) <see cref="TryOpen"/> gives none and the game stays silent. Each clip is
/// uploaded once; each playing sound is an alias of it, so one clip can sound several times at once.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => true;

    /// <summary>The device, or null (logged) when the sound card could not be opened.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice();
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Warning($"No audio device ({ex.Message}); sounds stay silent.");
            return null;
        }
        Log.Info("No audio device could be opened; sounds stay silent.");
        return null;
    }

    public object? Start(AudioClip clip, float gain, float pitch, bool loop)
    {
        var voice = new Voice(Raylib.LoadSoundAlias(Upload(clip)), loop);
        Raylib.SetSoundVolume(voice.Sound, gain);
        Raylib.SetSoundPitch(voice.Sound, pitch);
        Raylib.PlaySound(voice.Sound);
        _voices.Add(voice);
        return voice;
    }

    public void SetGain(object voice, float gain) => Raylib.SetSoundVolume(((Voice)voice).Sound, gain);

    /// <summary>Raylib pans from 0 to 1 with its centre at 0.5.</summary>
    public void SetPan(object voice, float pan) => Raylib.SetSoundPan(((Voice)voice).Sound, 0.5f + 0.5f * Math.Clamp(pan, -1, 1));

    public void Stop(object voice)
    {
        var v = (Voice)voice;
        if (_voices.Remove(v))
        {
            Release(v);
        }
    }

    public void Pause(object voice)
    {
        var v = (Voice)voice;
        v.Held = true;
        Raylib.PauseSound(v.Sound);
    }

    public void Resume(object voice)
    {
        var v = (Voice)voice;
        v.Held = false;
        Raylib.ResumeSound(v.Sound);
    }

    public void Update()
    {
        foreach (var voice in _voices)
        {
            if (voice.Loop && !voice.Held && !Raylib.IsSoundPlaying(voice.Sound))
            {
                Raylib.PlaySound(voice.Sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
        {
            Release(voice);
        }
        _voices.Clear();
        foreach (var sound in _clips.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound Upload(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", clip.EncodeWav());
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            _clips[clip] = sound;
        }
        return sound;
    }

    private static void Release(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    private sealed record Voice(Sound Sound, bool Loop)
    {
        public bool Held { get; set; }
    }
}
