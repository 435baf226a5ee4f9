/*
 * Drives a ticker component frame by frame on a headless host and records the frame number of each
 * tick, so timing is checked as plain frame counts. With frames of 0.25 seconds and the ticker's
 * default interval, ticks fall four frames apart, the first on frame 1. Pausing, resuming,
 * disabling and restarting are checked against that rhythm, and the last test checks a cached time
 * against a wall clock moved by hand.
 */
using Engine;
using kolra;

namespace Game.Tests.Framework;

public sealed class TickIntervalTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.25);
    private readonly List<int> _tickFrames = new();
    private readonly TickInterval _ticker;

    public TickIntervalTests()
    {
        _ticker = new SceneObject("ticker").AddComponent<TickInterval>();
        _ticker.onTick += () => _tickFrames.Add(Time.FrameCount);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Valid once a tick has been recorded; before that the list is empty and the index throws.
    /// </summary>
    private int FirstFrame => _tickFrames[0];

    [Fact]
    public void A_half_second_ticker_on_fifth_of_a_second_frames_ticks_every_third_frame()
    {
        // After a tick, frames come at 0.2, 0.4 and 0.6 seconds, and the third is the first at or
        // past 0.5. Counting again from 0.6 makes the next tick due at 1.1, which is reached at
        // 1.2, again three frames on.
        _host.FixedStep = 0.2;
        _ticker.interval = 0.5f;

        _host.Step(7);

        Assert.Equal([0, 3, 6], _tickFrames.Select(frame => frame - FirstFrame));
        Assert.Equal(1, FirstFrame);
    }

    [Fact]
    public void Ticks_follow_real_time_while_the_time_scale_is_zero()
    {
        Time.TimeScale = 0;
        _host.Step(9);

        Assert.Equal([1, 5, 9], _tickFrames);
    }

    [Fact]
    public void Resume_keeps_the_part_of_the_interval_that_was_left_at_the_pause()
    {
        _host.Step(2);
        _ticker.Pause();
        var pausedAt = Time.RealtimePrecise;
        // A second pause must not move the pause time, or the part of the interval already used
        // would be measured wrongly.
        _ticker.Pause();
        Assert.Equal(pausedAt, _ticker.PausedTime);
        Assert.Equal(0.25, _ticker.TimeEslaped);

        _host.RunSeconds(10);
        Assert.Single(_tickFrames);
        _ticker.Resume();
        var resumedAt = Time.RealtimePrecise;

        // One frame of 0.25 seconds had passed since the tick, so 0.75 is left however long the
        // pause lasted. Two frames reach 0.5 and give no tick; the third reaches 0.75 and does.
        Assert.Equal(resumedAt + 0.75, _ticker.NextTickTime);
        _host.Step(2);
        Assert.Single(_tickFrames);
        _host.Step();
        Assert.Equal(2, _tickFrames.Count);
    }

    [Fact]
    public void A_ticker_disabled_by_other_means_is_not_resumed_but_is_restarted_a_full_interval_later()
    {
        _host.Step();
        // Switching the component off directly does not mark it as paused, so Resume leaves it off
        // and eight frames pass without a tick. Restart switches it on and waits a whole interval,
        // four frames.
        _ticker.Enabled = false;
        _ticker.Resume();
        _host.Step(8);
        Assert.Single(_tickFrames);

        _ticker.Restart();
        Assert.True(_ticker.Enabled);
        Assert.False(_ticker.Paused);
        _host.Step(3);
        Assert.Single(_tickFrames);
        _host.Step();
        Assert.Equal(2, _tickFrames.Count);
    }

    [Theory]
    [InlineData(4.9, true)]
    [InlineData(5.0, false)]
    [InlineData(60, false)]
    public void A_cached_time_is_fresh_for_five_seconds_and_always_gives_its_value(double secondsLater, bool fresh)
    {
        var wall = new ManualWallClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        // The clock is replaced before the cached time is made, because its age is measured from
        // its creation on this clock. The stored value is unrelated to the clock and comes back
        // even when the answer is stale. Exactly five seconds already counts as stale.
        _host.World.Clock.Wall = wall;
        var stored = new DateTime(2030, 1, 2, 3, 4, 5);
        var cached = new CachedTime(stored);

        wall.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(fresh, cached.TryGet(out var value));
        Assert.Equal(stored, value);
    }
}
