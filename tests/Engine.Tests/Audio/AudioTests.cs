/*
 * Drives the audio system through a headless host whose fixed step of 0.125 seconds turns step
 * counts into exact sound times. Sounds start through Audio, from generated tones or from the JSON
 * database that the constructor registers, and the tests then read handles, mixer channels and the
 * list of playing sounds. Where the calls made to the output matter, RecordingDevice replaces the
 * current device and its log is compared entry by entry, in order.
 */
namespace Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const string Database = """
        {
          "sounds": [
            { "name": "hit", "channel": "InGameSfx", "volume": 0.5,
              "synth": [ { "wave": "Noise", "duration": 0.25 }, { "wave": "Square", "frequency": 220, "duration": 0.25 } ] },
            { "name": "theme", "channel": "Music", "loop": true, "synth": [ { "wave": "Sine", "duration": 1 } ] },
            { "name": "missing", "files": [ "sounds/none.wav" ] }
          ]
        }
        """;

    private readonly HeadlessHost _host = new(fixedStep: 0.125);

    public AudioTests() => Resources.Override("sounds/test", Database);

    public void Dispose() => _host.Dispose();

    private static AudioClip Tone(float seconds) => new SynthRecipe { duration = seconds }.Build("tone");

    [Fact]
    public void Without_a_device_sounds_still_run_their_length_and_report_their_stop_once()
    {
        var stops = 0;
        // Pitch 2 plays the half-second clip in 0.25 seconds, so it must survive the first step of
        // 0.125 and end on the second.
        var handle = Audio.PlayClip(Tone(0.5f), pitch: 2);
        handle.Stopped += _ => stops++;
        Assert.False(AudioSystem.Current.Device.IsAudible);

        _host.Step(1);
        Assert.True(handle.IsPlaying);
        _host.Step(1);
        Assert.False(handle.IsPlaying);
        handle.Stop();
        _host.Step(4);
        Assert.Equal(1, stops);
        Assert.Empty(AudioSystem.Current.Playing);
    }

    [Fact]
    public void Looping_sounds_play_until_stopped_even_while_the_game_is_paused()
    {
        // Sounds run on unscaled time: with the game frozen, 40 steps still add 40 × 0.125 = 5
        // seconds to Elapsed.
        Time.TimeScale = 0;
        var stops = 0;
        var theme = Audio.Play("test", "theme")!;
        theme.Stopped += _ => stops++;
        _host.Step(40);
        Assert.True(theme.IsPlaying);
        Assert.Equal(5, theme.Elapsed, 3);
        Assert.Same(Audio.Mixer.Channel(AudioMixer.Music), theme.Channel);

        theme.Stop();
        theme.Stop();
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Database_sounds_take_their_settings_and_unknown_ones_log()
    {
        using var log = Log.Capture();
        var hit = Audio.Play("test", "hit")!;
        Assert.Equal(AudioMixer.InGameSfx, hit.Channel.Name);
        Assert.Equal(0.5f, hit.Volume);
        // Both synth layers last 0.25 seconds and so does the clip, so layers sound together; end
        // to end they would make 0.5.
        Assert.Equal(0.25f, hit.Clip.Length, 3);

        Assert.Null(Audio.Play("test", "nothing"));
        Assert.Null(Audio.Play("nowhere", "hit"));
        Assert.Null(Audio.Play("test", "missing"));
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Mixer_parameters_fades_and_mute()
    {
        var mixer = Audio.Mixer;
        Assert.True(mixer.SetFloat("SfxVolume", -6));
        Assert.True(mixer.TryGetFloat("SfxVolume", out var sfx));
        Assert.Equal(-6, sfx);
        Assert.False(mixer.SetFloat("Nope", 0));
        // Decibels become gain as 10^(dB/20): 10^(-6/20) is about 0.501.
        Assert.Equal(0.501f, mixer.Channel(AudioMixer.Sfx).Gain, 3);

        Time.TimeScale = 0;
        mixer.Mute(AudioMixer.Music, 0.5f);
        // The fade moves evenly in decibels and ignores the zero time scale. Half of its 0.5
        // seconds covers 40 of the 80 decibels between 0 and the muted level.
        _host.Step(2);
        mixer.TryGetFloat("MusicVolume", out var halfway);
        Assert.Equal(-40, halfway, 3);

        // Unmuting starts from the level reached, not from the muted level: from -40, half the
        // fade gives -20 and the rest ends at 0.
        mixer.Unmute(AudioMixer.Music, 0.5f);
        _host.Step(2);
        mixer.TryGetFloat("MusicVolume", out var back);
        Assert.Equal(-20, back, 3);
        _host.Step(4);
        mixer.TryGetFloat("MusicVolume", out var done);
        Assert.Equal(0, done, 3);

        // A fade of zero seconds applies at once, without a step, and the muted level counts as a
        // gain of exactly 0, not a tiny fraction.
        mixer.Mute(AudioMixer.InGameSfx, 0);
        Assert.Equal(0, mixer.Channel(AudioMixer.InGameSfx).Gain);
        mixer.Channel(AudioMixer.Sfx).Muted = true;
        Assert.Equal(0, mixer.Channel(AudioMixer.Sfx).Gain);
    }

    [Fact]
    public void Device_hears_starts_gain_changes_and_stops_and_a_failing_device_goes_silent()
    {
        var device = new RecordingDevice();
        AudioSystem.Current.Device = device;
        var handle = Audio.PlayClip(Tone(1), AudioMixer.Sfx, volume: 0.5f, loop: true);
        Audio.Mixer.Channel(AudioMixer.Sfx).Muted = true;
        _host.Step();
        handle.Stop();
        Assert.Equal(new[] { "start 0.5", "gain 0", "stop" }, device.Log);

        using var log = Log.Capture();
        device.Fail = true;
        var second = Audio.PlayClip(Tone(0.25f));
        // Start throws for this sound, yet its handle still runs out its 0.25 seconds within these
        // three steps, while the silent device takes over from the failing one.
        _host.Step(3);
        Assert.False(second.IsPlaying);
        Assert.Same(SilentAudioDevice.Instance, AudioSystem.Current.Device);
        Assert.True(log.Contains(LogLevel.Error, "audio device failed"));
    }

    [Fact]
    public void Wav_round_trip_and_mixing_down()
    {
        var clip = new SynthRecipe { wave = SynthWave.Triangle, frequency = 300, endFrequency = 600, duration = 0.1f }.Build("slide");
        var back = AudioClip.FromWav("slide", clip.EncodeWav());
        Assert.Equal(clip.SampleRate, back.SampleRate);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        Assert.All(clip.Samples.Zip(back.Samples), p => Assert.True(MathF.Abs(p.First - p.Second) < 1e-4f));

        byte[] stereo8 =
        [
            .."RIFF"u8, 40, 0, 0, 0, .."WAVE"u8, .."fmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 0x44, 0xAC, 0, 0, 0x88, 0x58, 1, 0, 2, 0, 8, 0,
            .."data"u8, 4, 0, 0, 0, 255, 128, 0, 128,
        ];
        // Each pair of channel values is averaged into one sample, with 128 as the zero level: 255
        // and 128 give (127/128 + 0) / 2 = 127/256, and 0 and 128 give (-1 + 0) / 2 = -0.5.
        var mixed = AudioClip.FromWav("stereo", stereo8);
        Assert.Equal(44100, mixed.SampleRate);
        Assert.Equal(new[] { 127 / 256f, -0.5f }, mixed.Samples);

        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("text", "not a sound"u8));
    }

    [Fact]
    public void A_chunk_claiming_nearly_two_gigabytes_is_a_broken_file()
    {
        // The claimed size is so close to int.MaxValue that adding the read position to it in
        // 32-bit arithmetic would wrap to a negative number, which could slip through a bounds
        // check.
        byte[] huge = [.."RIFF"u8, 40, 0, 0, 0, .."WAVE"u8, .."data"u8, 0xF8, 0xFF, 0xFF, 0x7F, 0, 0];

        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("huge", huge));

        Assert.Contains("broken chunk", error.Message);
    }

    [Fact]
    public void A_sound_player_restarts_its_sound_and_ends_it_when_disabled()
    {
        var device = new RecordingDevice();
        AudioSystem.Current.Device = device;
        var player = new SceneObject("Music").AddComponent<SoundPlayer>();
        player.database = "test";
        player.soundName = "theme";

        player.Play();
        var first = player.Playing!;
        _host.Step(8);
        player.Play();

        Assert.False(first.IsPlaying);
        Assert.Equal(0, player.Playing!.Elapsed);
        Assert.Single(AudioSystem.Current.Playing);
        player.Enabled = false;
        Assert.Null(player.Playing);
        Assert.Empty(AudioSystem.Current.Playing);
        Assert.Equal(new[] { "start 1", "stop", "start 1", "stop" }, device.Log);
    }

    [Fact]
    public void A_global_pause_holds_every_sound_where_it_was_until_it_ends()
    {
        var device = new RecordingDevice();
        AudioSystem.Current.Device = device;
        var tone = Audio.PlayClip(Tone(1));
        _host.Step(2);

        Audio.Paused = true;
        // A sound begun during the pause is still started on the device but paused straight after,
        // and its Elapsed stays 0 until the pause ends.
        var later = Audio.PlayClip(Tone(1));
        _host.Step(40);
        Assert.Equal((0.25f, 0f), (tone.Elapsed, later.Elapsed));
        Assert.True(tone.IsPlaying);
        Audio.Paused = false;
        _host.Step(2);

        Assert.Equal((0.5f, 0.25f), (tone.Elapsed, later.Elapsed));
        Assert.Equal(new[] { "start 1", "pause", "start 1", "pause", "resume", "resume" }, device.Log);
    }

    /// <summary>
    /// The volume column is the expected share of 0.8 at the start. At twice the full-volume
    /// distance a fully spatial sound has 0.5, and a blend of 0.5 lies halfway from there to 1,
    /// giving 0.75 and a device gain of 0.6.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0.5, 1)]
    [InlineData(0.5, 0.75, 0.5)]
    public void A_spatial_sound_is_heard_from_its_place_by_the_main_camera_as_far_as_its_blend_says(float blend, float volume, float pan)
    {
        var device = new RecordingDevice();
        AudioSystem.Current.Device = device;
        new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        // Twice the full-volume distance to the camera's right.
        var source = new SceneObject("Source");
        source.Transform.Position = new System.Numerics.Vector3(2 * SpatialSound.kFullVolumeDistance, 0, 0);
        _host.Step(1);

        Audio.PlayClip(Tone(5), volume: 0.8f, spatial: new SpatialSound(source.Transform, blend));
        source.Transform.Position = new System.Numerics.Vector3(-SpatialSound.kFullVolumeDistance, 0, 0);
        _host.Step(1);

        // With blend 0 the move changes nothing and no pan is sent. Otherwise the source ends on
        // the left at the full-volume distance, so the gain rises to 0.8 and the pan changes sign.
        Assert.Equal(blend == 0 ? ["start 0.8"] : [$"start {0.8f * volume}", $"pan {pan}", "gain 0.8", $"pan {-pan}"], device.Log);
    }

    /// <summary>
    /// Logs the calls that affect a voice, so comparing the whole log also fails on a needless one,
    /// such as setting a gain that has not changed.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public List<string> Log { get; } = new();

        public bool Fail { get; set; }

        public bool IsAudible => true;

        public object? Start(AudioClip clip, float gain, float pitch, bool loop)
        {
            if (Fail)
            {
                throw new InvalidOperationException("no sound card");
            }
            Log.Add($"start {gain}");
            return Log.Count;
        }

        public void SetGain(object voice, float gain) => Log.Add($"gain {gain}");

        public void SetPan(object voice, float pan) => Log.Add($"pan {pan}");

        public void Stop(object voice) => Log.Add("stop");

        public void Pause(object voice) => Log.Add("pause");

        public void Resume(object voice) => Log.Add("resume");

        public void Update() { }
    }
}
