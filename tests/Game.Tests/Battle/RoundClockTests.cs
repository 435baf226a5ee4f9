/*
 * Tests the round clock of BaseGameMode with a small mode that records its round-end and warning
 * callbacks. The round's end follows game time and the warning follows real time, so the tests
 * change the time scale or pause to pull the two apart. Start prepares and begins a match, and Run
 * steps the host and updates the mode by hand. The later tests cover the round count, the music
 * and the pay for a kill on the same mode.
 */
using Engine;
using game.battle;
using game.battle.waves;
using game.units;

namespace Game.Tests.Battle;

public sealed class RoundClockTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly RoundMode _mode;

    public RoundClockTests()
    {
        _battle.StartMatch();
        _mode = new SceneObject("Round mode").AddComponent<RoundMode>();
        _mode.mainCharacter = _battle.Main;
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Takes real seconds: they are turned into a rounded number of fixed steps, so at time scale 2
    /// a Run(59) moves game time by about 118 seconds.
    /// </summary>
    private void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds / _battle.Host.FixedStep);
        for (var i = 0; i < frames; i++)
        {
            _battle.Host.Step();
            _mode.UpdateRound();
        }
    }

    private void Start(float roundLength)
    {
        // The length must be set before StartPlay, which begins the first round with it.
        _mode.RoundLength = roundLength;
        _mode.Prepare();
        _mode.StartPlay();
    }

    [Fact]
    public void The_warning_comes_three_seconds_of_real_time_before_the_end_and_the_round_ends_on_game_time()
    {
        // At double speed the 120 game seconds are over after 60 real ones, while the warning is
        // due at 120 - 3 = 117 real seconds. It therefore arrives long after the round's end.
        Time.TimeScale = 2;
        Start(120);
        var realStart = Time.RealtimeSinceStartup;
        var gameStart = Time.Now;

        Run(59);
        Assert.Empty(_mode.Warnings);
        Assert.False(_mode.RoundTimeUp);
        Run(1.05);
        Assert.Single(_mode.TimeUps);
        Assert.Equal(120f, _mode.TimeUps[0] - gameStart, 0.1f);
        Assert.False(_mode.RoundRunning);

        // Brings the real total to 116.95 seconds, just before the warning; the next 0.2 passes
        // 117.
        Run(56.9);
        Assert.Empty(_mode.Warnings);
        Run(0.2);
        Assert.Equal(117f, Assert.Single(_mode.Warnings) - realStart, 0.1f);
        Assert.Single(_mode.TimeUps);
    }

    [Fact]
    public void A_pause_of_ten_seconds_moves_the_end_of_the_round_but_not_the_warning()
    {
        Start(30);
        Run(5);
        var end = _mode.RoundEndTime;

        _mode.Pause();
        // The second Pause must not restart the pause or need a second Resume: the end moves by
        // exactly the ten paused seconds.
        _mode.Pause();
        Run(10);
        _mode.Resume();

        Assert.Equal(end + 10, _mode.RoundEndTime, 3);
        Assert.Empty(_mode.TimeUps);
        // 5 seconds before the pause and 25.1 after it make 30.1 seconds of play, just over the
        // round's 30.
        Run(25.1);
        Assert.Single(_mode.TimeUps);
        Assert.Single(_mode.Warnings);
    }

    /// <summary>The warning's call is recycled once it ran: the mode lets go of it, so stopping later leaves its next holder's call alone.</summary>
    [Fact]
    public void A_warning_that_ran_is_dropped_so_stopping_the_match_leaves_a_later_call_running()
    {
        Start(10);
        // In a round of 10 seconds the warning is due at 7, so it has run by now and the mode
        // should hold no timer.
        Run(7.2);
        Assert.Single(_mode.Warnings);
        Assert.Null(_mode.RoundEndingTimer);
        var fired = false;
        Tweens.RecycledDelayedCall(1, () => fired = true);

        _mode.StopPlay();
        Run(1.1);

        Assert.True(fired);
    }

    /// <summary>
    /// A negative length means no limit. With a length of 3 the warning would fall on the start, 3
    /// - 3 = 0, so none is scheduled, but the round still ends once.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_round_without_limit_never_ends_and_one_of_three_seconds_or_less_has_no_warning(float length)
    {
        Start(length);

        Run(10);

        Assert.Null(_mode.RoundEndingTimer);
        Assert.Empty(_mode.Warnings);
        Assert.Equal(length < 0 ? 0 : 1, _mode.TimeUps.Count);
    }

    [Fact]
    public void Rounds_count_from_one_the_states_follow_the_clock_and_stopping_kills_the_warning()
    {
        Start(10);
        Assert.Equal((true, false, true, 1), (_mode.IsPlaying, _mode.IsStopped, _mode.RoundRunning, _mode.Round));
        Run(10.1);
        _mode.StartRound();
        Assert.Equal((true, false, 2), (_mode.RoundRunning, _mode.RoundTimeUp, _mode.Round));

        // Stops the second round at its start. Its warning would be due 7 seconds later, within
        // the run below, so the single recorded warning is the first round's.
        _mode.StopPlay();
        Run(10);

        Assert.Equal((false, true, false), (_mode.IsPlaying, _mode.IsStopped, _mode.RoundRunning));
        Assert.Single(_mode.Warnings);
        _mode.Prepare();
        Assert.Equal((false, false, 0), (_mode.IsStopped, _mode.IsPaused, _mode.Round));
    }

    [Fact]
    public void The_delivered_round_music_starts_with_every_round_and_loops_through_it_on_the_silent_device()
    {
        RoundSounds.AddTo(_mode);
        var music = _mode.ingameMusic!;
        Start(10);
        var first = music.Playing!;
        Assert.True(first.Loop);
        Assert.Same(Engine.Audio.Mixer.Channel(AudioMixer.Music), first.Channel);
        Assert.False(AudioSystem.Current.Device.IsAudible);

        // Runs past the end of the round to show that the end alone does not silence the music;
        // the next StartRound does that.
        Run(10.1);
        Assert.True(first.IsPlaying);
        _mode.StartRound();

        Assert.False(first.IsPlaying);
        Assert.NotSame(first, music.Playing);
        Assert.Single(AudioSystem.Current.Playing);
    }

    /// <summary>
    /// On the own board 2 gold and a bonus of 3 pay 5. A mob worth 0 pays nothing, not even the
    /// bonus, though the kill counts. A mob of the other board gives neither.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 3, 1, 5)]
    [InlineData(true, 0, 3, 1, 0)]
    [InlineData(false, 2, 3, 0, 0)]
    public void A_kill_counts_on_its_own_board_and_pays_its_gold_plus_the_bonus(bool ownBoard, int mobGold, int bonus, int kills, int paid)
    {
        // No time limit, so the round cannot end while the kill is checked.
        Start(-1);
        _mode.SetGoldAdd(bonus);
        var gold = _battle.Main.Gold;
        var mob = new SceneObject("Mob").AddComponent<MobController>();
        mob.data.gold = mobGold;
        mob.side = ownBoard ? _battle.Main : _battle.Other;

        _mode.OnMobDead(_battle.Main, mob);

        Assert.Equal(kills, _battle.Main.kills);
        Assert.Equal(gold + paid, _battle.Main.Gold);
    }

    /// <summary>A mode that records when its round ends and when the warning comes, on the game and the real clock.</summary>
    public sealed class RoundMode : BaseGameMode
    {
        public List<float> Warnings { get; } = new();

        public List<float> TimeUps { get; } = new();

        public void SetGoldAdd(int gold) => goldAdd = gold;

        public override void Clear()
        {
        }

        /// <summary>
        /// The two lists use different clocks: warnings hold real time and time-ups game time, so
        /// each must be compared with a start taken from the same clock.
        /// </summary>
        protected override void OnRoundEnding() => Warnings.Add(Time.RealtimeSinceStartup);

        protected override void OnRoundTimeUp() => TimeUps.Add(Time.Now);

        protected override BaseWaveController? CreateWaveController() => new RecordingWaveController(WaveConfigs.Waves<GameModeConfig>(3));
    }
}
