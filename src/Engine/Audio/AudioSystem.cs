namespace Engine;

/// <summary>
/// The playing sounds of a world, the mixer, the device and the loaded clips and databases. Every frame it advances
/// the sounds on real time, ends those whose clip is over and hands gain changes to the device. A device that throws
/// is dropped for the silent one, so sound never stops the game.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<SoundHandle> _playing = new();
    private readonly List<SoundHandle> _advancing = new();
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundDatabase?> _databases = new(StringComparer.Ordinal);
    private readonly SeededRandom _random = new(12345);
    private readonly Action _updateDevice;
    private IAudioDevice _device = SilentAudioDevice.Instance;
    private bool _paused;

    public AudioSystem() => _updateDevice = () => _device.Update();

    public static AudioSystem Current => World.Require().GetOrAddSystem<AudioSystem>();

    public AudioMixer Mixer { get; } = new();

    public IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? SilentAudioDevice.Instance;
    }

    public IReadOnlyList<SoundHandle> Playing => _playing;

    /// <summary>
    /// Whether all audio is paused: each sound keeps its place (its clock stands and its device voice is held) until
    /// the pause ends; a sound started meanwhile waits at its start.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
            {
                return;
            }
            _paused = value;
            foreach (var handle in _playing)
            {
                Hold(handle, value);
            }
        }
    }

    /// <summary>Plays a clip through a channel; a spatial sound is heard from its source by the main camera.</summary>
    public SoundHandle Play(AudioClip clip, string channel, float volume, float pitch, bool loop, SpatialSound? spatial = null)
    {
        var handle = new SoundHandle(clip, Mixer.Channel(channel), volume, pitch, loop) { Spatial = spatial };
        handle.Stopped += OnStopped;
        _playing.Add(handle);
        var (gain, pan) = Heard(handle);
        handle.AppliedGain = gain;
        Guard(() => handle.Voice = _device.Start(clip, handle.AppliedGain, handle.Pitch, loop));
        ApplyPan(handle, pan);
        if (_paused)
        {
            Hold(handle, true);
        }
        return handle;
    }

    /// <summary>A sound of a database by name; null (with an error line) when the database or the sound is unknown.</summary>
    public SoundHandle? Play(string database, string soundName)
    {
        var entry = Database(database)?.Find(soundName);
        if (entry is null || entry.ClipCount == 0)
        {
            Log.Error($"Sound \"{soundName}\" is not in the sound database \"{database}\".");
            return null;
        }
        var pick = _random.Range(0, entry.ClipCount);
        var clip = pick < entry.files.Count ? FileClip(entry.files[pick]) : SynthClip(database, entry, pick - entry.files.Count);
        return clip is null ? null : Play(clip, entry.channel, entry.volume, entry.pitch, entry.loop);
    }

    public void StopAll()
    {
        foreach (var handle in _playing.ToArray())
        {
            handle.Stop();
        }
    }

    /// <summary>The gain and pan the sound is heard with: its own gain, and for a spatial sound its place seen from the main camera.</summary>
    private static (float Gain, float Pan) Heard(SoundHandle handle)
    {
        if (handle.Spatial is not { } spatial)
        {
            return (handle.Gain, 0);
        }
        var (volume, pan) = spatial.HeardFrom(Camera.Main?.Transform);
        return (handle.Gain * volume, pan);
    }

    private void ApplyPan(SoundHandle handle, float pan)
    {
        if (handle.Voice is { } voice && Math.Abs(pan - handle.AppliedPan) > 1e-4f)
        {
            handle.AppliedPan = pan;
            Guard(() => _device.SetPan(voice, pan));
        }
    }

    /// <summary>A WAV clip under the Assets folder, read once; null (logged once) when missing or unreadable.</summary>
    public AudioClip? FileClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached))
        {
            return cached;
        }
        AudioClip? clip = null;
        try
        {
            var file = Resources.FilePath(path) ?? throw new InvalidDataException("sound files must lie under the Assets folder");
            clip = AudioClip.FromWav(path, File.ReadAllBytes(file));
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Sound file \"{path}\" could not be read: {ex.Message}");
        }
        _clips[path] = clip;
        return clip;
    }

    public override void Update()
    {
        if (_paused)
        {
            Guard(_updateDevice);
            return;
        }
        var delta = Time.UnscaledDeltaTime;
        // A copy, since a stop (or a handler of it) changes the playing list; kept between frames so nothing is allocated.
        _advancing.Clear();
        _advancing.AddRange(_playing);
        foreach (var handle in _advancing)
        {
            if (!handle.IsPlaying)
            {
                continue;
            }
            if (handle.Advance(delta))
            {
                handle.Stop();
                continue;
            }
            var (gain, pan) = Heard(handle);
            if (handle.Voice is { } voice && Math.Abs(gain - handle.AppliedGain) > 1e-4f)
            {
                handle.AppliedGain = gain;
                Guard(() => _device.SetGain(voice, gain));
            }
            ApplyPan(handle, pan);
        }
        Guard(_updateDevice);
    }

    public override void OnWorldDisposed() => StopAll();

    private void Hold(SoundHandle handle, bool held)
    {
        if (handle.Voice is { } voice)
        {
            Guard(() =>
            {
                if (held)
                {
                    _device.Pause(voice);
                }
                else
                {
                    _device.Resume(voice);
                }
            });
        }
    }

    private void OnStopped(SoundHandle handle)
    {
        _playing.Remove(handle);
        if (handle.Voice is { } voice)
        {
            Guard(() => _device.Stop(voice));
        }
    }

    private SoundDatabase? Database(string name)
    {
        if (!_databases.TryGetValue(name, out var database))
        {
            database = Resources.Exists("sounds/" + name) ? Resources.Load<SoundDatabase>("sounds/" + name) : null;
            _databases[name] = database;
        }
        return database;
    }

    private AudioClip SynthClip(string database, SoundEntry entry, int index)
    {
        var key = $"synth:{database}/{entry.name}/{index}";
        if (!_clips.TryGetValue(key, out var clip) || clip is null)
        {
            _clips[key] = clip = entry.synth[index].Build(entry.name);
        }
        return clip;
    }

    private void Guard(Action deviceCall)
    {
        try
        {
            deviceCall();
        }
        catch (Exception ex)
        {
            Log.Error($"The audio device failed and sound goes silent: {ex.Message}");
            _device = SilentAudioDevice.Instance;
            foreach (var handle in _playing)
            {
                handle.Voice = null;
            }
        }
    }
}
