/*
 * Checks routines and delayed calls frame by frame: their waits, how they stop, how failures are
 * logged, and how recycled ones are reused. Bodies write to a shared log, often with the frame
 * number, and the tests step the host and compare the log. The host must exist before the probe,
 * since the probe's object is made in its world, and field order ensures that.
 */
using System.Collections;
using HeroDefence.Testing;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// With 0.1 seconds a frame, a wait of 0.5 takes 5 frames and one of 0.25 takes 3, the first
    /// whole number of frames to cover it.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    private readonly Probe _probe = new SceneObject("host").AddComponent<Probe>();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Logs the frame before and after a single wait, so the difference is the wait's length in
    /// frames.
    /// </summary>
    private IEnumerator Waits(YieldInstruction wait, string name)
    {
        _log.Add($"{name} start @{Time.FrameCount}");
        yield return wait;
        _log.Add($"{name} end @{Time.FrameCount}");
    }

    [Fact]
    public void First_step_runs_at_once_and_null_resumes_next_frame()
    {
        _probe.StartRoutine(Counter());
        // The body has already run up to its first yield before any frame is stepped.
        Assert.Equal(new[] { "0" }, _log);
        _host.Step(3);
        Assert.Equal(new[] { "0", "1", "2", "3" }, _log);

        IEnumerator Counter()
        {
            for (var i = 0; ; i++)
            {
                _log.Add(i.ToString());
                yield return null;
            }
        }
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_while_real_waits_go_on()
    {
        Time.TimeScale = 0;
        _probe.StartRoutine(Waits(Wait.Seconds(0.5), "scaled"));
        _probe.StartRoutine(Waits(Wait.RealSeconds(0.5), "real"));
        _host.Step(20);
        // Real time also moves by the host's step, so 0.5 seconds end at frame 5 while the scaled
        // wait has made no progress.
        Assert.Equal(new[] { "scaled start @0", "real start @0", "real end @5" }, _log);

        Time.TimeScale = 1;
        _host.Step(5);
        // The scaled wait needs its full 5 frames from frame 20, hence 25.
        Assert.Equal("scaled end @25", _log[^1]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void Frame_waits_count_frames(int frames, int expectedEnd)
    {
        _probe.StartRoutine(Waits(Wait.Frames(frames), "f"));
        _host.Step(5);
        Assert.Equal($"f end @{expectedEnd}", _log[^1]);
    }

    [Fact]
    public void Until_end_of_frame_nested_routines_and_tasks()
    {
        var flag = false;
        var source = new TaskCompletionSource();
        _probe.StartRoutine(Sequence());
        _host.Step(2);
        // The end-of-frame wait finishes within frame 1 and the null wait in frame 2. The nested
        // routine then runs in that same frame, and the condition holds the sequence there.
        Assert.Equal(new[] { "eof 0", "eof 2", "nested" }, _log);
        flag = true;
        _host.Step();
        Assert.Equal("until 3", _log[^1]);
        // The sequence reached the task in frame 3, so completing it now lets it resume in frame
        // 4.
        source.SetResult();
        _host.Step();
        Assert.Equal("task 4", _log[^1]);

        IEnumerator Sequence()
        {
            _log.Add($"eof {Time.FrameCount}");
            yield return Wait.EndOfFrame;
            yield return null;
            _log.Add($"eof {Time.FrameCount}");
            yield return Nested();
            yield return Wait.Until(() => flag);
            _log.Add($"until {Time.FrameCount}");
            yield return source.Task;
            _log.Add($"task {Time.FrameCount}");
        }

        IEnumerator Nested()
        {
            _log.Add("nested");
            yield break;
        }
    }

    [Fact]
    public void Routines_stop_by_handle_on_disable_and_on_destroy()
    {
        var byHandle = _probe.StartRoutine(Waits(Wait.Frames(2), "handle"));
        byHandle.Stop();
        _host.Step(3);
        Assert.False(byHandle.IsRunning);

        var onDisable = _probe.StartRoutine(Waits(Wait.Frames(2), "disable"));
        _probe.Enabled = false;
        // Disabling stops the routine at once, without a frame in between.
        Assert.False(onDisable.IsRunning);
        _probe.Enabled = true;

        var onDestroy = _probe.StartRoutine(Waits(Wait.Frames(2), "destroy"));
        World.Destroy(_probe.SceneObject);
        _host.Step(3);

        Assert.False(onDestroy.IsRunning);
        // None of the three routines got past its wait, even though the component was enabled
        // again.
        Assert.DoesNotContain(_log, l => l.Contains("end"));
    }

    [Fact]
    public void Stopping_all_routines_ends_only_the_component_s_own_and_later_ones_run()
    {
        var other = new SceneObject("other").AddComponent<Probe>();
        var first = _probe.StartRoutine(Waits(Wait.Frames(2), "first"));
        var second = _probe.StartRoutine(Waits(Wait.Frames(2), "second"));
        other.StartRoutine(Waits(Wait.Frames(2), "other"));

        _probe.StopAllRoutines();
        // Started after the stop, so it must be unaffected by it.
        _probe.StartRoutine(Waits(Wait.Frames(1), "later"));
        _host.Step(3);

        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.Contains(_log, l => l.StartsWith("other end"));
        Assert.Contains(_log, l => l.StartsWith("later end"));
        Assert.DoesNotContain(_log, l => l.StartsWith("first end") || l.StartsWith("second end"));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped()
    {
        using var log = Log.Capture();
        var routine = _probe.StartRoutine(Failing());
        // The first frame resumes the body into its exception. The error goes to the log and does
        // not escape from the step.
        _host.Step(2);
        Assert.False(routine.IsRunning);
        Assert.True(log.Contains(LogLevel.Error, "boom"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_delayed_call_runs_after_its_seconds_then_counts_as_running_for_one_more_frame()
    {
        var routine = _probe.StartDelayedCall(0.25, () => _log.Add($"ran @{Time.FrameCount}"));

        _host.Step(3);
        Assert.Equal(new[] { "ran @3" }, _log);
        // The action has run in frame 3, but the routine counts as ended only in frame 4.
        Assert.True(routine.IsRunning);
        _host.Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_real_time_delayed_call_goes_on_at_time_scale_zero()
    {
        Time.TimeScale = 0;
        _probe.StartDelayedCall(0.25, () => _log.Add($"scaled @{Time.FrameCount}"));
        _probe.StartDelayedCall(0.25, () => _log.Add($"real @{Time.FrameCount}"), realTime: true);

        _host.Step(10);

        // Only the real-time call ran. The scaled one has the same delay but gains no time at
        // scale zero.
        Assert.Equal(new[] { "real @3" }, _log);
        Time.TimeScale = 1;
    }

    [Fact]
    public void Delayed_calls_stopped_early_never_run_and_later_calls_still_do()
    {
        var stopped = _probe.StartDelayedCall(0.1, () => _log.Add("stopped"));
        stopped.Stop();
        _probe.StartDelayedCall(0.1, () => _log.Add("first"));
        _probe.StartDelayedCall(0.2, () => _log.Add("second"));

        _host.Step(5);

        Assert.Equal(new[] { "first", "second" }, _log);
    }

    [Fact]
    public void A_delayed_call_whose_action_stops_it_and_starts_another_leaves_the_new_one_whole()
    {
        Routine? first = null;
        first = _probe.StartDelayedCall(0.1, () =>
        {
            _log.Add($"first @{Time.FrameCount}");
            // Stopping itself from inside its own action must not disturb the call started on the
            // next line, which is due 0.2 seconds, or 2 frames, after frame 1.
            first!.Stop();
            _probe.StartDelayedCall(0.2, () => _log.Add($"second @{Time.FrameCount}"));
        });

        _host.Step(6);

        Assert.Equal(new[] { "first @1", "second @3" }, _log);
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void A_recycled_delayed_call_serves_the_next_one_after_it_ended_under_a_new_generation()
    {
        var first = _probe.StartRecycledDelayedCall(0.1, () => _log.Add($"first @{Time.FrameCount}"));
        // The handle object is reused, so its generation is noted now to tell this use from a
        // later one.
        var firstGeneration = first.Generation;
        // The first call is still pending, so its object cannot be handed out again.
        var whileRunning = _probe.StartRecycledDelayedCall(0.1, () => _log.Add($"beside @{Time.FrameCount}"));
        var besideGeneration = whileRunning.Generation;
        Assert.NotSame(first, whileRunning);
        // Both calls run in frame 1 and count as running for one more frame, so three steps leave
        // both free.
        _host.Step(3);

        var next = _probe.StartRecycledDelayedCall(0.1, () => _log.Add($"next @{Time.FrameCount}"));
        // Either freed object may serve the call; the order of reuse is left open.
        Assert.True(ReferenceEquals(next, first) || ReferenceEquals(next, whileRunning));
        Assert.True(next.IsRunning);
        // Reuse raises the generation by exactly one, counted from whichever object was taken.
        Assert.Equal((ReferenceEquals(next, first) ? firstGeneration : besideGeneration) + 1, next.Generation);
        _host.Step(3);

        Assert.Equal(new[] { "first @1", "beside @1", "next @4" }, _log);
    }

    [Fact]
    public void A_new_world_on_the_thread_serves_its_first_recycled_call_and_tween_with_those_the_last_world_left()
    {
        Action note = () => _log.Add($"call @{Time.FrameCount}");
        var call = _probe.StartRecycledDelayedCall(0.1, note);
        var tween = Tweens.RecycledFloat(0, 1, 0.1f, _ => { });
        _host.Step(3);
        // Ends the first world early. The test class disposes the same host again afterwards, so a
        // second disposal has to be harmless.
        _host.Dispose();

        // The smaller step makes 0.1 seconds last 2 frames, so the second log entry reads frame 2
        // and shows that the reused call follows the new world's clock and frame count.
        using var next = new HeadlessHost(fixedStep: 0.05);
        var probe = new SceneObject("next probe").AddComponent<Probe>();
        var again = probe.StartRecycledDelayedCall(0.1, note);
        var tweenAgain = Tweens.RecycledFloat(0, 1, 0.1f, _ => { });
        // Same objects as in the disposed world, so the spare ones outlive it.
        Assert.Same(call, again);
        Assert.Same(tween, tweenAgain);
        next.Step(3);
        Assert.Equal(new[] { "call @1", "call @2" }, _log);
    }

    [Fact]
    public void A_steady_stream_of_recycled_delayed_calls_allocates_nothing()
    {
        // One delegate is kept for all cycles, and clearing the list never grows it, so the test's
        // own code adds no garbage to the measurement.
        Action note = () => _log.Clear();
        void Cycle()
        {
            _probe.StartRecycledDelayedCall(0.1, note);
            // Three frames let the call run and be released before the next cycle asks for one.
            _host.Step(3);
        }
        // The warm-up cycles let first-time allocations happen before counting starts.
        Assert.Equal(0, SteadyGarbage.OfCycles(Cycle, warmUp: 10, cycles: 100));
    }

    [Fact]
    public void A_recycled_routine_with_a_kept_body_is_reused_under_a_new_generation_and_makes_no_garbage()
    {
        var body = new KeptWait(new WaitSeconds(0.2, realTime: false));
        var first = _probe.StartRecycledRoutine(body);
        var firstGeneration = first.Generation;
        _host.Step(4);
        Assert.False(first.IsRunning);
        // One step yields the wait and the second ends the body.
        Assert.Equal(2, body.Steps);

        // The body may be rewound only because its routine has ended; a running one would have its
        // position reset.
        var next = _probe.StartRecycledRoutine(body.Again());
        Assert.Same(first, next);
        Assert.Equal(firstGeneration + 1, next.Generation);
        void Cycle()
        {
            // Stepping comes first so that the routine from the previous cycle ends before its
            // body is rewound.
            _host.Step(4);
            _probe.StartRecycledRoutine(body.Again());
        }
        Assert.Equal(0, SteadyGarbage.OfCycles(Cycle, warmUp: 10, cycles: 100));
        // The last cycle ends by starting the body, which has taken only its first step.
        Assert.Equal(1, body.Steps);
    }

    /// <summary>A body that yields its kept wait once and ends; <see cref="Again"/> rewinds it.</summary>
    private sealed class KeptWait(WaitSeconds wait) : IEnumerator
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Returns the same wait object each time, so yielding allocates nothing.
        /// </summary>
        public object? Current => wait;

        public KeptWait Again()
        {
            Steps = 0;
            return this;
        }

        /// <summary>
        /// True on the first call after a rewind and false from the second on, which gives exactly
        /// one yield.
        /// </summary>
        public bool MoveNext() => ++Steps == 1;

        public void Reset() => Steps = 0;
    }
}
