/*
 * Exercises sound players, mixer fades and haptics on a headless host whose clock moves only
 * through Step and RunSeconds. A CountingAudioDevice replaces the audio output, and tests read its
 * running total of starts, so expected counts add up through a test. The Player, Click and Clip
 * helpers build the players and their data, while fades are read back as channel volumes in
 * decibels.
 */
using Engine;
using Engine.Platform;
using Game.Tests.GameCore;
using kolra.ui.sound;
using kolra.userdata;

namespace Game.Tests.Framework.Ui;

/// <summary>The mixer channels' fades, sound players with their guards, and haptic pulses, on the driven clock.</summary>
public sealed class SoundTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CountingAudioDevice _device = new();

    public SoundTests()
    {
        // The host has to exist first, as it does through the field initializer, because the
        // device is set on the current audio system.
        AudioSystem.Current.Device = _device;
        // Ties the wall clock to the driven clock from a fixed instant, so time-based rules do not
        // depend on the machine's clock or time zone.
        _host.World.Clock.Wall = new EngineWallClock(_host.World.Clock, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
    }

    public void Dispose() => _host.Dispose();

    private static float Music => Soundy.GetVolume(Soundy.MusicParam);

    private static SoundyPlayer Player(SoundyData data, bool singleChannel = false, bool loop = false)
    {
        var player = new SceneObject("Player").AddComponent<SoundyPlayer>();
        (player.soundyData, player.singleChannel, player.loop) = (data, singleChannel, loop);
        return player;
    }

    /// <summary>
    /// Returns new data on each read, so players made from it share the sound's names but not the
    /// object. The guard tests therefore show that a guard belongs to the sound, not to one data
    /// instance.
    /// </summary>
    private static SoundyData Click => new() { databaseName = "ui", soundName = "click" };

    /// <summary>
    /// The clip's length comes from its sample count at a rate of 100: 0.5 s makes 50 silent
    /// samples.
    /// </summary>
    private static SoundyData Clip(float seconds) => new()
    {
        soundSource = SoundSource.AudioClip,
        audioClip = new AudioClip("hum", 100, new float[(int)(seconds * 100)]),
    };

    /// <summary>
    /// A blend of 0 leaves the sound without a place at all (null), while 0.6 attaches it to the
    /// player's transform with that blend.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void A_clip_player_with_a_spatial_blend_plays_its_clip_from_its_own_place(float blend)
    {
        var player = Player(Clip(1));
        player.spatialBlend = blend;

        player.Play();

        var playing = Assert.Single(AudioSystem.Current.Playing);
        Assert.Equal(blend > 0 ? new SpatialSound(player.Transform, blend) : null, playing.Spatial);
    }

    [Fact]
    public void Ten_single_channel_players_of_one_sound_in_a_frame_start_it_once_and_again_once_its_guard_of_0_1_s_is_over()
    {
        var players = Enumerable.Range(0, 10).Select(_ => Player(Click, singleChannel: true)).ToList();
        void PlayAll() => players.ForEach(static player => player.Play());

        PlayAll();
        Assert.Equal(1, _device.starts);
        // Five frames stay inside the 0.1 s guard and two more pass its end, so only the third
        // round adds a start.
        _host.Step(5);
        PlayAll();
        Assert.Equal(1, _device.starts);
        _host.Step(2);
        PlayAll();

        Assert.Equal(2, _device.starts);
        // Ten separate players report one id, which is what lets them share a guard.
        Assert.Single(players.Select(static player => player.Id).Distinct());
    }

    /// <summary>
    /// The count goes 1, 2 for the unguarded players, 3 for the doomed one and 4 for the last. The
    /// third start also shows that unguarded players leave no guard behind.
    /// </summary>
    [Fact]
    public void Players_of_a_sound_without_the_guard_each_start_it_and_a_guard_outlives_the_player_that_set_it()
    {
        Player(Click).Play();
        Player(Click).Play();
        Assert.Equal(2, _device.starts);

        var doomed = Player(Click, singleChannel: true);
        doomed.Play();
        World.DestroyImmediate(doomed.SceneObject);
        // Seven frames outlast the guard although its player is gone. If ending it depended on
        // that player, the last one would be refused and the count would stay at 3.
        _host.Step(7);
        Player(Click, singleChannel: true).Play();

        Assert.Equal(4, _device.starts);
    }

    [Fact]
    public void A_player_whose_looping_clip_runs_starts_nothing_until_it_is_stopped_and_a_clip_that_ended_plays_again()
    {
        var looping = Player(Clip(0.5f), loop: true);
        looping.Play();
        // Two seconds are four lengths of the clip, so the second Play meets a sound that runs
        // only because it loops.
        _host.RunSeconds(2);
        looping.Play();
        Assert.Equal(1, _device.starts);

        looping.Stop();
        looping.Play();
        Assert.Equal(2, _device.starts);

        var once = Player(Clip(0.5f));
        once.Play();
        // The clip lasts 0.5 s; after 0.6 s the player has dropped its controller and is free to
        // start again without a Stop.
        _host.RunSeconds(0.6);
        Assert.Null(once.Controller);
        once.Play();
        Assert.Equal(4, _device.starts);
    }

    [Fact]
    public void A_player_that_plays_on_start_waits_its_delay_and_plays_again_each_time_it_is_enabled()
    {
        var holder = new SceneObject("Holder");
        // The holder is inactive while the component is added and filled in, so enabling it is the
        // first moment at which the player sees playOnStart and the delay.
        holder.SetActive(false);
        var player = holder.AddComponent<SoundyPlayer>();
        (player.soundyData, player.playOnStart, player.delayOnStart) = (Click, true, 0.5f);
        holder.SetActive(true);
        _host.RunSeconds(0.4);
        Assert.Equal(0, _device.starts);
        _host.RunSeconds(0.2);
        Assert.Equal(1, _device.starts);

        holder.SetActive(false);
        holder.SetActive(true);
        // The delay applies anew after enabling: 0.6 s covers the 0.5 s wait once more.
        _host.RunSeconds(0.6);
        Assert.Equal(2, _device.starts);
    }

    [Fact]
    public void An_external_sound_or_a_missing_clip_plays_nothing()
    {
        Player(new SoundyData { soundSource = SoundSource.External, soundName = "boom" }).Play();
        Player(new SoundyData { soundSource = SoundSource.AudioClip }).Play();

        Assert.Equal(0, _device.starts);
        // A source that cannot be played here has the id -1.
        Assert.Equal(-1, Player(new SoundyData { soundSource = SoundSource.External }).Id);
    }

    /// <summary>
    /// The mute reaches about -40 after 0.25 s of 0.5 s. The unmute then takes its full 0.5 s from
    /// there, so it stands near -20 halfway; starting from the muted value would give about -40
    /// instead.
    /// </summary>
    [Fact]
    public void Unmuting_half_way_through_a_mute_starts_from_the_volume_reached_and_the_mute_stops()
    {
        Soundy.ToMute(Soundy.MusicParam, 0.5f);
        _host.RunSeconds(0.25);
        Assert.Equal(-40, Music, 0);

        Soundy.ToUnmute(Soundy.MusicParam, 0.5f);
        _host.RunSeconds(0.25);
        Assert.Equal(-20, Music, 0);
        // The extra second would let a mute that was still running pull the volume down again.
        _host.RunSeconds(1);

        Assert.Equal(Soundy.kUnmutedDb, Music);
        Assert.Equal(0, Soundy.GetVolume(Soundy.SfxParam));
    }

    [Fact]
    public void A_fade_runs_on_real_time_a_duration_of_0_is_at_once_and_an_unknown_parameter_is_logged()
    {
        // With game time stopped, a fade counted in scaled time would not move at all.
        Time.TimeScale = 0;
        Soundy.ToMute(Soundy.IngameSfxParam, 0.5f);
        _host.RunSeconds(0.6);
        Assert.Equal(Soundy.kMutedDb, Soundy.GetVolume(Soundy.IngameSfxParam));
        Soundy.ToUnmute(Soundy.IngameSfxParam, 0);
        Assert.Equal(Soundy.kUnmutedDb, Soundy.GetVolume(Soundy.IngameSfxParam));

        using var log = Log.Capture();
        Soundy.ToMute("NoVolume", 0.5f);
        Soundy.SetVolume("NoVolume", -3);
        // Both the fade and the direct set report the unknown name, hence two error lines, and
        // neither throws.
        Assert.Equal(2, log.Lines.Count(static line => line.Level == LogLevel.Error && line.Message.Contains("\"NoVolume\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Presses fall at 0, 0.3 and 0.6 s, and a fourth at 1.1 s. Only the first and the fourth
    /// pulse, so the second is counted from the last pulse: counted from the last press, the fourth
    /// would come after just 0.5 s and be dropped.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 0, 0)]
    public void Three_haptic_presses_within_a_second_pulse_once_and_none_with_the_haptics_switch_off(bool hapticOn, int withinSecond, int afterIt)
    {
        UserData.HapticOn = hapticOn;
        var source = new SceneObject("Button").AddComponent<HapticSource>();
        source.type = HapticType.LightImpact;
        var pulses = (RecordedHaptics)Haptics.Device;

        for (var i = 0; i < 3; i++)
        {
            source.Play();
            _host.RunSeconds(0.3);
        }
        Assert.Equal(withinSecond, pulses.Pulses.Count);
        _host.RunSeconds(0.2);
        source.Play();

        Assert.Equal(afterIt, pulses.Pulses.Count);
        // Passes trivially when the switch is off, since the list is then empty; the counts above
        // cover that case.
        Assert.All(pulses.Pulses, static pulse => Assert.Equal(HapticType.LightImpact, pulse));
    }
}
