/*
 * Checks that LateExecutor runs callbacks and named methods after delays, frames or conditions, on
 * routines of an owning component. The owner, the Note helper and the test lambdas write into one
 * shared list, so its order and time stamps show what ran and when. A test queues its jobs, steps
 * the headless host and then reads the list. A handle and its routine can disagree about running,
 * because a later job may reuse a finished job's routine.
 */
using System.Collections;
using Engine;
using HeroDefence.Testing;
using kolra;

namespace Game.Tests.Framework;

public sealed class LateExecutorTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so summed times print cleanly: two steps give 0.5, four
    /// give 1.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.25);
    private readonly Owner _owner;
    private readonly LateExecutor _executor;
    private readonly List<string> _log = new();

    public LateExecutorTests()
    {
        _owner = new SceneObject("owner").AddComponent<Owner>();
        // Swaps the component's own list for the shared one, so that Ping and Tell log next to
        // Note.
        _owner.log = _log;
        _executor = new LateExecutor(_owner);
    }

    public void Dispose() => _host.Dispose();

    internal sealed class Owner : Component
    {
        public List<string> log = new();

        public void Ping() => log.Add($"ping {Time.Now}");

        public void Tell(string what, int times) => log.Add($"{what} x{times}");

        private void Hidden() => log.Add("hidden");

        /// <summary>
        /// Logs on its first run and again each frame until something stops it, since the loop has
        /// no exit.
        /// </summary>
        public IEnumerator OwnRoutine()
        {
            while (true)
            {
                log.Add("own");
                yield return null;
            }
        }
    }

    private void Note(string what) => _log.Add($"{what} {Time.Now}");

    [Fact]
    public void A_sequence_adds_up_its_delays_in_game_time_and_an_empty_one_runs_nothing()
    {
        var empty = _executor.Run();
        Assert.False(empty.routine.IsRunning);

        var handle = _executor.Run(new DelayedAction(1, () => Note("A")), new DelayedAction(1, () => Note("B")));
        _host.RunSeconds(2);

        Assert.Equal(["A 1", "B 2"], _log);
        Assert.False(handle.routine.IsRunning);
    }

    [Fact]
    public void A_sequence_waits_while_the_time_scale_is_zero()
    {
        _executor.Run(new DelayedAction(1, () => Note("A")), new DelayedAction(1, () => Note("B")));
        _host.RunSeconds(0.5);
        Time.TimeScale = 0;
        _host.RunSeconds(5);
        Assert.Empty(_log);

        Time.TimeScale = 1;
        // Half a second was spent before the freeze, so 1.5 more brings game time to 2, enough for
        // both delays.
        _host.RunSeconds(1.5);
        Assert.Equal(["A 1", "B 2"], _log);
    }

    /// <summary>
    /// Counts below one are raised to one, so a callback waits for at least the next frame: 0 and
    /// -5 both give frame 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    public void RunAfterFrames_runs_on_the_nth_frame_after_the_start(int frames, int expectedFrame)
    {
        var start = Time.FrameCount;
        var ranAt = -1;
        _executor.RunAfterFrames(frames, () => ranAt = Time.FrameCount - start);

        _host.Step(5);

        Assert.Equal(expectedFrame, ranAt);
    }

    [Fact]
    public void Jobs_after_frames_one_after_another_make_no_garbage_once_warm_and_each_ends_a_frame_after_its_action()
    {
        var runs = 0;
        var timely = true;
        // Made once outside the cycle, because a lambda created inside would allocate a delegate
        // on each pass and spoil the count.
        Action count = () => runs++;
        void Cycle()
        {
            var before = runs;
            var handle = _executor.RunAfterFrames(2, count);
            _host.Step(2);
            timely &= runs == before + 1 && handle.IsRunning;
            // The action ran on step two; the routine needs this third step to finish.
            _host.Step();
            timely &= !handle.IsRunning;
        }
        Assert.Equal(0, SteadyGarbage.OfCycles(Cycle, warmUp: 10, cycles: 100));
        Assert.True(timely);
    }

    [Fact]
    public void Several_actions_run_in_one_frame_in_order_and_the_job_ends_a_frame_later()
    {
        var handle = _executor.RunAfterDelay(0.5f, () => Note("first"), () => Note("second"));

        _host.Step(2);
        Assert.Equal(["first 0.5", "second 0.5"], _log);
        Assert.True(handle.routine.IsRunning);
        _host.Step();
        Assert.False(handle.routine.IsRunning);
    }

    [Fact]
    public void Game_time_delays_wait_while_the_time_scale_is_zero_and_real_time_delays_do_not()
    {
        Time.TimeScale = 0;
        _executor.RunAfterDelay(1, () => _log.Add("game"));
        _executor.RunAfterRealtimeDelay(1, () => _log.Add("real"));

        // Three seconds of host time pass while game time stands still, which uses up the
        // real-time delay alone.
        _host.RunSeconds(3);
        Assert.Equal(["real"], _log);

        Time.TimeScale = 1;
        _host.RunSeconds(1);
        Assert.Equal(["real", "game"], _log);
    }

    [Fact]
    public void Callbacks_with_arguments_and_conditions_get_their_parameters()
    {
        var open = false;
        _executor.RunAfterDelayWithArgs(0.25f, args => _log.Add($"delay {args[0]}"), "x");
        _executor.RunWhen(() => open, args => _log.Add($"when {args[0]}"), 7);

        _host.Step(3);
        Assert.Equal(["delay x"], _log);
        // The condition is polled as frames pass, so one step after it turns true is enough.
        open = true;
        _host.Step();
        Assert.Equal(["delay x", "when 7"], _log);
    }

    [Fact]
    public void By_name_jobs_call_public_methods_of_the_owner_and_refuse_other_names()
    {
        var ready = false;
        Assert.NotNull(_executor.InvokeAfterDelay(0.5f, "Ping"));
        Assert.NotNull(_executor.InvokeAfterDelayWithArgs(0.25f, "Tell", "hi", 2));
        Assert.NotNull(_executor.InvokeWhen(() => ready, "Tell", "when", 1));
        // A private method, a name in the wrong case and an unknown name each give null at once.
        Assert.Null(_executor.InvokeAfterDelay(0.25f, "Hidden"));
        Assert.Null(_executor.InvokeAfterDelay(0.25f, "ping"));
        Assert.Null(_executor.InvokeWhen(() => true, "Missing"));

        _host.Step(2);
        ready = true;
        _host.Step();

        Assert.Equal(["hi x2", "ping 0.5", "when x1"], _log);
    }

    [Fact]
    public void A_finished_job_s_handle_neither_stops_nor_speaks_for_a_later_job_on_its_routine()
    {
        var old = _executor.RunAfterDelay(0.25f, () => Note("old"));
        _host.Step(3);
        // Time is 0.75 here: the old job ran at 0.25 and ended at 0.5, freeing its routine. The
        // new job is therefore due at 1.
        var later = _executor.RunAfterDelay(0.25f, () => Note("later"));
        Assert.Same(old.routine, later.routine);

        _executor.Stop(old);
        Assert.False(old.IsRunning);
        Assert.True(later.IsRunning);
        _host.Step(2);

        Assert.Equal(["old 0.25", "later 1"], _log);
    }

    [Fact]
    public void A_failing_payload_ends_its_job_before_the_remaining_actions()
    {
        using var log = Log.Capture();
        var handle = _executor.RunAfterDelay(0.25f, () => throw new InvalidOperationException("broken"), () => _log.Add("after"));

        // One step both runs the throwing action and ends the job, whereas a job that succeeds
        // needs a further frame.
        _host.Step();

        Assert.Empty(_log);
        Assert.False(handle.routine.IsRunning);
        Assert.True(log.Contains(LogLevel.Error, "broken"));
    }

    [Fact]
    public void Stop_cancels_one_waiting_job_and_StopAll_also_ends_the_owner_s_own_routines()
    {
        var stopped = _executor.RunAfterDelay(0.5f, () => _log.Add("stopped"));
        _executor.RunAfterDelay(0.5f, () => _log.Add("kept"));
        _executor.Stop(stopped);
        _executor.Stop(null);
        _host.Step(2);
        Assert.Equal(["kept"], _log);

        _log.Clear();
        // StartRoutine runs the body up to its first yield, so "own" is logged once before StopAll
        // ends it.
        _owner.StartRoutine(_owner.OwnRoutine());
        _executor.RunAfterDelay(1, () => _log.Add("late"));
        _executor.StopAll();
        _host.RunSeconds(2);
        Assert.Equal(["own"], _log);
    }

    [Fact]
    public void An_executor_for_an_owner_that_is_not_a_component_cannot_start_jobs()
    {
        // The constructor accepts a plain object; the check comes when a job is started.
        var executor = new LateExecutor(new object());
        Assert.Throws<InvalidOperationException>(() => executor.RunAfterFrames(1, () => { }));
    }
}
