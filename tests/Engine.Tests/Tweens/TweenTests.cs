/*
 * Drives tweens frame by frame through a HeadlessHost and checks the values they write, the
 * callbacks they run and how they end. A step lasts 0.125 seconds, so eight steps make one second,
 * and expected values and frame numbers follow from that. Tests start a tween, call Step and then
 * compare; nothing moves between steps except through direct calls such as Complete. The later
 * tests deal with recycled tweens, whose objects serve again after they ended, and with
 * TweenHandle, which lets go of a tween once its object has a new use. AssertNoGarbageOnceWarm and
 * Throw are shared by them.
 */
using System.Numerics;
using HeroDefence.Testing;

namespace Engine.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before _box is created. xUnit
    /// builds a new instance of the class for each test case, so host, box and frame count start
    /// afresh. The step is a power of two, so sums of steps are exact in floating point.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.125);
    private readonly SceneObject _box = new("box");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Move_reaches_its_end_and_completes_once()
    {
        var completions = 0;
        _box.Transform.TweenMove(new Vector3(4, 0, 0), 1).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Four steps are 0.5 seconds, half of the duration, so a linear move from 0 to 4 stands at
        // 2.
        _host.Step(4);
        Assert.Equal(2, _box.Transform.Position.X, 4);
        Assert.Equal(0, completions);

        _host.Step(4);
        Assert.Equal(new Vector3(4, 0, 0), _box.Transform.Position);
        // Steps on past the end, so a callback that ran again on later frames would raise the
        // count above 1.
        _host.Step(4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Scale_and_spin_start_from_the_transform_as_they_begin_and_reach_their_end()
    {
        _box.Transform.LocalScale = new Vector3(2);
        _box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var turned = _box.Transform.LocalRotation;
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(_box.Transform.TweenScale(new Vector3(4), 1).SetEase(Ease.Linear))
            .Join(_box.Transform.TweenSpin(new Vector3(0, 3, 0), 360 + 90, 1).SetEase(Ease.Linear));
        // Changes the scale after the sequence is built but before its tween begins. The tween
        // must start from 1, not from the 2 that was set when it was created.
        _box.Transform.LocalScale = Vector3.One;

        // One second in, the half-second interval is over and the tweens are halfway: 1 + (4 - 1)
        // * 0.5 = 2.5. Starting from 2 would have given 3.
        _host.Step(8);
        Assert.Equal(2.5f, _box.Transform.LocalScale.X, 4);
        // Half of 450 degrees is 225. Multiplying on the right applies the spin about the object's
        // own axis, before the starting turn. The axis was given with length 3, so its length must
        // not affect the angle.
        var halfway = turned * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 225 * MathF.PI / 180);
        Assert.True(MathF.Abs(Quaternion.Dot(halfway, _box.Transform.LocalRotation)) > 0.9999f);

        _host.Step(8);
        Assert.Equal(new Vector3(4), _box.Transform.LocalScale);
        // The full 450 degrees are one whole turn plus 90, so the end looks like a quarter turn.
        // Only the halfway check can tell it from a tween that took the short way.
        var end = turned * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.True(MathF.Abs(Quaternion.Dot(end, _box.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void A_jump_tops_its_arc_above_the_midpoint_halfway_and_lands_on_the_target()
    {
        _box.Transform.TweenJump(new Vector3(4, 0, 0), 2, 1).SetEase(Ease.Linear);

        _host.Step(4);
        Assert.Equal(2, _box.Transform.Position.X, 3);
        // The arc's height is added on top of the straight line between the ends, so with both
        // ends at height 0 the peak equals the requested 2.
        Assert.Equal(2, _box.Transform.Position.Y, 3);
        _host.Step(4);
        Assert.Equal(new Vector3(4, 0, 0), _box.Transform.Position);
    }

    [Fact]
    public void Jumps_after_finished_or_killed_ones_and_jumps_side_by_side_each_follow_their_own_arc()
    {
        var other = new SceneObject("other");
        // Kills a jump in mid-air with a target and height unlike any used later, so that anything
        // it left behind would show in the rounds below.
        var killed = _box.Transform.TweenJump(new Vector3(0, 0, 8), 5, 1);
        _host.Step(2);
        killed.Kill();
        _host.Step();
        for (var round = 1; round <= 3; round++)
        {
            _box.Transform.Position = Vector3.Zero;
            other.Transform.Position = new Vector3(0, 0, 10);
            // Two jumps with different ends and heights run at once. In round 2 the box peaks at
            // (4, 2, 0) while the other peaks at height 4 with Z at 12, so data shared between
            // them would be noticed.
            _box.Transform.TweenJump(new Vector3(4 * round, 0, 0), round, 1).SetEase(Ease.Linear);
            other.Transform.TweenJump(new Vector3(0, 0, 10 + 2 * round), 2 * round, 1).SetEase(Ease.Linear);

            _host.Step(4);
            Assert.Equal(2 * round, _box.Transform.Position.X, 3);
            Assert.Equal(round, _box.Transform.Position.Y, 3);
            Assert.Equal(10 + round, other.Transform.Position.Z, 3);
            Assert.Equal(2 * round, other.Transform.Position.Y, 3);
            // Together with the four steps above this makes nine, one more than the jumps need, so
            // both have ended before the next round starts new ones.
            _host.Step(5);
            Assert.Equal(new Vector3(4 * round, 0, 0), _box.Transform.Position);
            Assert.Equal(new Vector3(0, 0, 10 + 2 * round), other.Transform.Position);
        }
    }

    [Fact]
    public void A_path_of_one_point_leaves_the_transform_where_it_is()
    {
        _box.Transform.Position = new Vector3(1, 2, 3);
        // A single point gives no stretch to travel along. The box must neither jump to (9, 9, 9)
        // nor end up at a broken position.
        _box.Transform.TweenPath([new Vector3(9, 9, 9)], 1);

        _host.Step(10);
        Assert.Equal(new Vector3(1, 2, 3), _box.Transform.Position);
    }

    [Fact]
    public void A_whole_turn_rotation_goes_round_the_full_angle_instead_of_the_short_way()
    {
        var angles = new List<float>();
        // Turning by -720 degrees ends in the starting rotation, so a tween taking the shortest
        // way would not move at all. Here each step turns a further -90 degrees.
        _box.Transform.TweenLocalRotateWhole(new Vector3(0, 0, -720), 1).SetEase(Ease.Linear);

        for (var step = 0; step < 8; step++)
        {
            _host.Step(1);
            angles.Add(TransformTweens.ToEuler(_box.Transform.LocalRotation).Z);
        }

        // After three steps the box is at -270 degrees, which reads back as 90. A half turn may
        // read as -180 or 180, so both are mapped to -180, and adding 0f turns a rounded -0 into
        // 0.
        Assert.Equal([-90f, -180f, 90f, 0f, -90f, -180f, 90f, 0f], angles.Select(angle => MathF.Round(angle) is -180 or 180 ? -180f : MathF.Round(angle) + 0f));
    }

    [Fact]
    public void Killed_mid_way_stays_put_and_never_completes()
    {
        var completed = false;
        var tween = _box.Transform.TweenLocalMove(new Vector3(0, 8, 0), 1).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _host.Step(2);
        tween.Kill();
        // These steps would carry the tween past its end if it were still running. It was killed
        // after 0.25 seconds, so Y stays at 8 * 0.25 = 2.
        _host.Step(10);

        Assert.Equal(2, _box.Transform.LocalPosition.Y, 4);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Tween_dies_with_its_target()
    {
        var completed = false;
        var tween = _box.Transform.TweenScale(3, 1).OnComplete(() => completed = true);
        _host.Step(2);
        // Nobody kills the tween here: destroying the object it works on has to end it, without
        // completion, and remove it from the system's count.
        World.Destroy(_box);
        _host.Step(10);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(0, TweenSystem.Current.Count);
    }

    [Fact]
    public void Kill_by_target_and_by_id_and_is_tweening()
    {
        var other = new SceneObject("other");
        var mine = _box.Transform.TweenMove(Vector3.One, 1);
        // The id is shared by a tween on a transform and a plain float without one, so killing by
        // id has to reach across targets.
        var theirs = other.Transform.TweenMove(Vector3.One, 1).SetId("popup");
        var value = Tweens.Float(0, 1, 1, _ => { }).SetId("popup");

        Assert.True(Tweens.IsTweening(_box.Transform));
        // Returns how many tweens were ended. The count of 2 below shows that the other object's
        // tween survived this call.
        Assert.Equal(1, Tweens.Kill(_box.Transform));
        Assert.False(mine.IsActive);
        Assert.False(Tweens.IsTweening(_box.Transform));

        Assert.Equal(2, Tweens.KillById("popup"));
        Assert.False(theirs.IsActive);
        Assert.False(value.IsActive);
        Assert.Equal(0, Tweens.KillById("popup"));
    }

    [Fact]
    public void Pause_holds_the_tween_and_resume_goes_on()
    {
        var value = 0f;
        var tween = Tweens.Float(0, 10, 1, v => value = v).SetEase(Ease.Linear);
        _host.Step(2);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Twenty steps are far more than the tween needs, so the value stays at 2.5 only if paused
        // time is not counted.
        _host.Step(20);
        Assert.Equal(2.5f, value, 4);

        tween.Resume();
        Assert.True(tween.IsPlaying);
        // Two steps before the pause and six after it make exactly the one second of the duration.
        _host.Step(6);
        Assert.Equal(10, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Delayed_calls_run_on_game_or_real_time_with_a_per_update_callback()
    {
        var log = new List<string>();
        var updates = 0;
        // Stops game time, so in the first ten frames only the call that ignores the time scale
        // can advance. It fires on frame 4, and its update callback runs once on each of those
        // four frames and not afterwards.
        Time.TimeScale = 0;
        Tweens.DelayedCall(0.5f, () => log.Add($"game@{Time.FrameCount}"));
        Tweens.DelayedCall(0.5f, () => log.Add($"real@{Time.FrameCount}"), ignoreTimeScale: true).OnUpdate(() => updates++);

        _host.Step(10);
        Assert.Equal(new[] { "real@4" }, log);
        Assert.Equal(4, updates);

        // At double speed a step counts 0.25 seconds of game time, so the call that was held back
        // needs two more frames and fires on frame 12.
        Time.TimeScale = 2;
        _host.Step(2);
        Assert.Equal(new[] { "real@4", "game@12" }, log);
    }

    [Fact]
    public void A_recycled_delayed_call_runs_as_a_plain_one_and_serves_the_next_call_only_once_it_ended()
    {
        var log = new List<string>();
        Tweens.DelayedCall(0.5f, () => log.Add($"plain@{Time.FrameCount}"), ignoreTimeScale: true);
        var first = Tweens.RecycledDelayedCall(0.5f, () => log.Add($"recycled@{Time.FrameCount}"), ignoreTimeScale: true);
        var killed = Tweens.RecycledDelayedCall(0.25f, () => log.Add("killed"));
        // Pausing before killing leaves the object with a paused state, which a later use must not
        // inherit.
        killed.Pause();
        killed.Kill();
        // The first call is still waiting, so its object must not be handed out. Reusing it would
        // lose the callback that is due on frame 4.
        Assert.NotSame(first, Tweens.RecycledDelayedCall(0.125f, () => log.Add($"beside@{Time.FrameCount}")));

        _host.Step(5);
        Assert.Equal(new[] { "beside@1", "plain@4", "recycled@4" }, log);
        var again = Tweens.RecycledDelayedCall(0.25f, () => log.Add($"again@{Time.FrameCount}"));
        // Both of these have ended by now, and either may be taken up again. The next assert
        // checks that the object starts like a new one: running, unpaused and with no time
        // elapsed.
        Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, killed));
        Assert.True(again is { IsActive: true, IsPaused: false, IsComplete: false, Elapsed: 0 });
        // Started after frame 5, a call of 0.25 seconds fires two frames later, on frame 7.
        _host.Step(3);
        Assert.Equal(new[] { "beside@1", "plain@4", "recycled@4", "again@7" }, log);
    }

    [Fact]
    public void A_recycled_float_gives_the_values_of_a_plain_one_and_is_reused_once_it_ended()
    {
        var plain = new List<float>();
        var recycled = new List<float>();
        Tweens.Float(2, 7, 0.5f, plain.Add).SetEase(Ease.OutBounce);
        var first = Tweens.RecycledFloat(2, 7, 0.5f, recycled.Add).SetEase(Ease.OutBounce);
        // Six steps go two beyond the end. The lists match only if neither tween writes any value
        // after it has finished.
        _host.Step(6);
        Assert.Equal(plain, recycled);
        Assert.Equal(7, recycled[^1]);

        var again = Tweens.RecycledFloat(1, 0, 0.25f, recycled.Add);
        Assert.Same(first, again);
        _host.Step(2);
        // Halfway from 1 to 0 the value is already 0.25, a progress of 0.75, which is what OutQuad
        // gives at 0.5. The OutBounce set for the first use must therefore not carry over to the
        // second.
        Assert.Equal(new[] { 0.25f, 0f }, recycled.TakeLast(2));
    }

    [Fact]
    public void Delayed_calls_killed_and_armed_again_every_frame_on_recycled_calls_allocate_nothing_once_warm()
    {
        var completions = 0;
        // The delegate is created once, outside the cycle, so the cycle allocates nothing of its
        // own that could be mistaken for garbage from the tweens.
        Action complete = () => completions++;
        DelayedCall? timer = null;
        void Rearm()
        {
            timer?.Kill();
            timer = Tweens.RecycledDelayedCall(0.25f, complete);
            // One step is half of the call's 0.25 seconds, so each call is killed before it is due
            // and the count stays at 0. Only the last one, left alone after the cycles, gets to
            // run.
            _host.Step();
        }
        AssertNoGarbageOnceWarm(Rearm);
        Assert.Equal(0, completions);
        _host.Step(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Looking_up_and_killing_tweens_by_target_or_id_allocates_nothing_once_warm()
    {
        Action<float> set = static _ => { };
        var found = 0;
        var cycles = 0;
        void Cycle()
        {
            // Counted here so that the expected total holds however many cycles the helper runs.
            cycles++;
            Tweens.RecycledFloat(0, 1, 1, set).SetTarget(_box);
            Tweens.RecycledFloat(0, 1, 1, set).SetId("slide");
            found += (Tweens.IsTweening(_box) ? 1 : 0) + (Tweens.IsTweeningId("slide") ? 1 : 0);
            // Each cycle adds 4: one for each of the two lookups and one for each of the two
            // kills. Ending both tweens here also frees them for the next cycle.
            found += Tweens.Kill(_box) + Tweens.KillById("slide", complete: true);
            _host.Step();
        }
        AssertNoGarbageOnceWarm(Cycle);
        Assert.Equal(cycles * 4, found);
        Assert.False(Tweens.IsTweening(_box) || Tweens.IsTweeningId("slide"));
    }

    [Fact]
    public void Sequence_appends_joins_waits_and_calls_back_in_order()
    {
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        // The joined tween starts together with the one appended before it, so it ends first, at
        // 0.25. The interval counts from the end of the longer one at 0.5, which puts the callback
        // at 0.75 and the last tween's end at 1.
        Tweens.Sequence()
            .Append(Tweens.Float(0, 1, 0.5f, v => a = v).OnComplete(() => log.Add($"a@{Time.Now}")))
            .Join(Tweens.Float(0, 1, 0.25f, v => b = v).OnComplete(() => log.Add($"b@{Time.Now}")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"call@{Time.Now}"))
            .Append(Tweens.Float(1, 0, 0.25f, v => a = v))
            .OnComplete(() => log.Add($"done@{Time.Now}"));

        _host.Step(8);
        Assert.Equal(new[] { "b@0.25", "a@0.5", "call@0.75", "done@1" }, log);
        // The first and the last tween write the same variable; it ends at 0 because the last one
        // brings it back down.
        Assert.Equal(0, a);
        Assert.Equal(1, b);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_without_completion()
    {
        var completed = 0;
        var sequence = Tweens.Sequence()
            .Append(_box.Transform.TweenMove(Vector3.One, 1).OnComplete(() => completed++));
        // The inner tween and the sequence share one counter, so a completion of either would be
        // seen.
        sequence.OnComplete(() => completed++);
        _host.Step(2);
        sequence.Kill();
        // Noted after the kill, so the test does not depend on the default ease; it only matters
        // that nothing moves from here on.
        var position = _box.Transform.Position;
        _host.Step(20);

        Assert.Equal(position, _box.Transform.Position);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_later_completion_callback_replaces_the_earlier_one()
    {
        var log = new List<string>();
        // The action passed to DelayedCall sits in the same place as a completion callback, so
        // calling OnComplete replaces it and does not add to it. Only the second entry is logged.
        Tweens.DelayedCall(0.25f, () => log.Add("first")).OnComplete(() => log.Add("second"));
        _host.Step(4);
        Assert.Equal(new[] { "second" }, log);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_yoyo_loops_come_back()
    {
        var completed = false;
        var tween = _box.Transform.TweenMove(new Vector3(2, 0, 0), 1).OnComplete(() => completed = true);
        // No step is taken in between: the end value and the callback must both happen inside this
        // call.
        tween.Complete();
        Assert.Equal(new Vector3(2, 0, 0), _box.Transform.Position);
        Assert.True(completed);

        var value = 0f;
        // Two loops of 0.5 seconds: the first goes up to 1 in four steps, the second runs back, so
        // the tween finishes at its start value.
        Tweens.Float(0, 1, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        _host.Step(4);
        Assert.Equal(1, value, 4);
        _host.Step(4);
        Assert.Equal(0, value);
    }

    [Fact]
    public void Delay_defers_the_start_value_until_the_tween_begins()
    {
        _box.Transform.TweenMove(new Vector3(10, 0, 0), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        _host.Step(2);
        // Moves the box while the delay is still running. The tween has to start from here, so
        // halfway through it stands at 8; a start value taken at creation would give 5.
        _box.Transform.Position = new Vector3(6, 0, 0);
        _host.Step(4);
        Assert.Equal(8, _box.Transform.Position.X, 3);
    }

    [Fact]
    public void Jump_arc_passes_over_its_midpoint_and_paths_keep_an_even_speed()
    {
        _box.Transform.TweenJump(new Vector3(4, 0, 0), 2, 1).SetEase(Ease.Linear);
        _host.Step(4);
        VectorAssert.Near(new Vector3(2, 2, 0), _box.Transform.Position, 0.02f);

        var runner = new SceneObject("runner");
        runner.Transform.Position = new Vector3(10, 0, 0);
        // The path is 3 units long and takes 1.5 seconds, so an even speed covers 2 units a
        // second, or one unit in four steps. Both checks fall on a point of the path.
        runner.Transform.TweenPath(new[] { new Vector3(10, 0, 0), new Vector3(11, 0, 0), new Vector3(12, 0, 0), new Vector3(13, 0, 0) }, 1.5f)
            .SetEase(Ease.Linear);
        _host.Step(4);
        VectorAssert.Near(new Vector3(11, 0, 0), runner.Transform.Position, 0.02f);
        _host.Step(4);
        VectorAssert.Near(new Vector3(12, 0, 0), runner.Transform.Position, 0.02f);
    }

    [Fact]
    public void Colour_and_alpha_tweens_on_a_renderer()
    {
        var shape = _box.AddComponent<ShapeRenderer>();
        shape.color = Color.Black;
        shape.TweenColor(Color.White, 0.5f).SetEase(Ease.Linear);
        _host.Step(2);
        // Half of 255 is 127.5, and each channel is expected to round up to 128.
        Assert.Equal(new Color(128, 128, 128), shape.color);
        _host.Step(2);
        // Started only after the colour tween has reached white, so fading the alpha must leave
        // the other channels at full.
        shape.TweenAlpha(0, 0.25f);
        _host.Step(2);
        Assert.Equal(Color.White.WithAlpha((byte)0), shape.color);
    }

    /// <summary>
    /// The expected values are compared to three decimals, while the ends must be exactly 0 and 1.
    /// OutBounce is sampled near 1/2.75, where the curve first touches 1, and InOutQuint on both
    /// sides of its middle, where 0.015625 and 0.984375 mirror each other.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutBounce, 0.36364f, 1f)]
    [InlineData(Ease.InFlash, 0.4f, 0f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    public void Eases_have_their_shape(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
    }

    /// <summary>
    /// Checks only on which side of 0 or 1 the curves lie, or which of two samples is larger, so
    /// the exact size of an overshoot may change without breaking it.
    /// </summary>
    [Fact]
    public void Back_and_elastic_overshoot_and_flash_swings_back()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1);
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.1f) < 0 && Easing.Evaluate(Ease.InOutBack, 0.9f) > 1);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1);
        Assert.True(Easing.Evaluate(Ease.InFlash, 0.3f) > Easing.Evaluate(Ease.InFlash, 0.4f));
    }

    [Fact]
    public void A_tweens_overshoot_sets_how_far_a_back_curve_pulls_and_leaves_a_bounce_as_it_is()
    {
        var values = new Dictionary<string, float>();
        Tweens.Float(0, 1, 1, v => values["plain"] = v).SetEase(Ease.InBack);
        // The second argument is the overshoot. A quarter of the way in, the larger value has to
        // pull the curve further below 0 than the default does.
        Tweens.Float(0, 1, 1, v => values["strong"] = v).SetEase(Ease.InBack, 4);
        // A bounce has no overshoot to scale, so even 200 must give the plain curve's value.
        Tweens.Float(0, 1, 1, v => values["bounce"] = v).SetEase(Ease.OutBounce, 200);
        _host.Step(2);

        Assert.True(values["strong"] < values["plain"] && values["plain"] < 0);
        Assert.Equal(Easing.Evaluate(Ease.OutBounce, 0.25f), values["bounce"], 3);
    }

    [Fact]
    public void Sampled_curve_eases_between_its_keys()
    {
        var value = 0f;
        // The three samples lie evenly at 0, 0.5 and 1 of the duration. The value therefore rises
        // to 10 halfway and ends at 5, so the last sample decides where the tween stops and not
        // the target of 10.
        Tweens.Float(0, 10, 1, v => value = v).SetEase(EaseCurve.Sampled(0, 1, 0.5f));
        _host.Step(2);
        Assert.Equal(5, value, 3);
        _host.Step(2);
        Assert.Equal(10, value, 3);
        _host.Step(2);
        Assert.Equal(7.5f, value, 3);
        _host.Step(2);
        Assert.Equal(5, value, 3);
    }

    /// <summary>After ten warm-up cycles, fifty more allocate nothing.</summary>
    [Fact]
    public void A_recycled_throw_plays_as_a_plain_one_and_its_sequence_and_tweens_serve_the_next_throw_once_it_ended()
    {
        // Plays the same flight twice, once on plain tweens and once through Throw, and compares
        // the two transforms. The steps and numbers here must stay the same as in Throw, or the
        // comparison fails for the wrong reason.
        var plain = new SceneObject("plain").Transform;
        var recycled = _box.Transform;
        var calls = new List<string>();
        Tweens.Sequence()
            .Append(plain.TweenMove(new Vector3(2, 3, 0), 0.5f).SetEase(Ease.OutSine))
            .Join(plain.TweenSpin(Vector3.UnitY, 500, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add($"plain@{Time.FrameCount}"))
            .Append(plain.TweenScale(new Vector3(3), 0.25f).SetEase(Ease.OutBack))
            .Append(plain.TweenJump(new Vector3(4, 0, 1), 2, 0.5f));
        var first = Throw(recycled, new Vector3(2, 3, 0), new Vector3(4, 0, 1), () => calls.Add($"recycled@{Time.FrameCount}"));
        var firstMove = first.Move;

        // The flight takes ten frames: four for the move and spin, two for the growth and four for
        // the jump. The eleventh lets the sequence end. Comparing on each frame with exact
        // equality catches differences that the end position would hide.
        for (var frame = 0; frame < 11; frame++)
        {
            _host.Step();
            Assert.Equal(plain.Position, recycled.Position);
            Assert.Equal(plain.LocalRotation, recycled.LocalRotation);
            Assert.Equal(plain.LocalScale, recycled.LocalScale);
        }
        Assert.Equal(new[] { "plain@4", "recycled@4" }, calls);
        Assert.Equal(new Vector3(4, 0, 1), recycled.Position);

        // The earlier flight is over after frame 11, so both the sequence and its move are
        // expected to be the same objects again. The callback comes four frames in, on frame 15.
        var again = Throw(recycled, new Vector3(0, 1, 0), new Vector3(-2, 0, 0), () => calls.Add($"again@{Time.FrameCount}"));
        Assert.Same(first.Sequence, again.Sequence);
        Assert.Same(firstMove, again.Move);
        _host.Step(11);
        Assert.Equal(new[] { "plain@4", "recycled@4", "again@15" }, calls);
        Assert.Equal(new Vector3(-2, 0, 0), recycled.Position);
    }

    [Theory]
    [InlineData("sequence")]
    [InlineData("move")]
    [InlineData("jump")]
    public void A_hold_on_a_killed_recycled_tween_no_longer_reaches_it_once_it_serves_a_later_use(string kind)
    {
        var other = new SceneObject("other").Transform;
        var completions = new List<string>();
        // Starts the chosen kind as a one-second linear flight. The jump has height 0, so all
        // three move in a straight line and share the expected positions below.
        Tween Start(Transform transform, Vector3 to, string name)
        {
            var tween = kind switch
            {
                "sequence" => Tweens.RecycledSequence().Append(transform.RecycledMove(to, 1).SetEase(Ease.Linear)),
                "move" => transform.RecycledMove(to, 1).SetEase(Ease.Linear),
                _ => transform.RecycledJump(to, 0, 1).SetEase(Ease.Linear),
            };
            return tween.OnComplete(() => completions.Add(name));
        }
        var first = Start(_box.Transform, new Vector3(4, 0, 0), "first");
        // The handle remembers this particular use of the tween, unlike the bare reference, which
        // is the same object for both uses.
        var held = new TweenHandle(first);
        _host.Step(4);
        held.Kill();
        _host.Step();

        // The second use moves another object, so an effect of the old handle on it, or of the new
        // flight on the box, can be told apart.
        var later = Start(other, new Vector3(0, 0, 4), "later");
        Assert.Same(first, later);
        Assert.False(held.IsActive);
        // Asks for completion on purpose: if the old handle still reached the object, the later
        // flight would jump to its end and log its callback early.
        held.Kill(complete: true);
        Assert.True(new TweenHandle(later).IsActive);
        _host.Step(4);
        Assert.Equal(2, other.Position.Z, 3);
        // The box stays where the first flight was killed, halfway at 2, while the same tween
        // object now moves the other transform.
        Assert.Equal(2, _box.Transform.Position.X, 3);
        _host.Step(5);
        Assert.Equal(new[] { "later" }, completions);
        Assert.Equal(new Vector3(0, 0, 4), other.Position);
        Assert.False(new TweenHandle(later).IsActive);
    }

    [Fact]
    public void Recycled_throws_started_every_frame_and_every_other_one_killed_in_flight_allocate_nothing_once_warm()
    {
        var calls = 0;
        Action call = () => calls++;
        var flight = default(TweenHandle);
        var thrown = 0;
        void Cycle()
        {
            // On the first cycle, and after each throw left alone, this is a default handle, and
            // killing it must do nothing.
            flight.Kill();
            var sequence = Throw(_box.Transform, new Vector3(1, 2, 0), Vector3.Zero, call).Sequence;
            // Throws with an even index are kept and killed one step later, before their callback
            // on the fourth step. Those with an odd index play to the end.
            flight = thrown++ % 2 == 0 ? new TweenHandle(sequence) : default;
            _host.Step();
        }
        AssertNoGarbageOnceWarm(Cycle);
        // Lets the last throws finish, so each one left alone has run its callback. The expected
        // half needs an even number of cycles: with an odd number the last throw would have been
        // kept but never killed, and would count as well. Keep this in mind when changing the
        // helper's cycle counts.
        _host.Step(11);
        Assert.Equal(thrown / 2, calls);
    }

    [Fact]
    public void A_world_takes_up_no_recycled_sequence_of_another_live_world_only_those_one_left_at_its_end()
    {
        var first = Tweens.RecycledSequence().AppendInterval(0.125f);
        // The interval lasts a single step, so after two the sequence has ended and could be
        // handed out again.
        _host.Step(2);
        Sequence Next(HeadlessHost host)
        {
            // Makes the given host's world the current one before asking, since Tweens works on
            // whichever world is current.
            host.Enter();
            return Tweens.RecycledSequence();
        }
        using (var beside = new HeadlessHost())
        {
            // The first world is still alive, so its finished sequence has to stay its own even
            // though it is free.
            Assert.NotSame(first, Next(beside));
        }
        _host.Enter();
        // Ending the first world is what releases its sequence to a later one. The host is
        // disposed again when xUnit disposes the test class, so Dispose has to stand being called
        // twice.
        _host.Dispose();
        using var after = new HeadlessHost();
        Assert.Same(first, Next(after));
    }

    /// <summary>A thrown trap's flight on recycled tweens: a spinning rise, a call, a growth and a jump onto the target.</summary>
    private static (Sequence Sequence, Tween Move) Throw(Transform transform, Vector3 hover, Vector3 target, Action call)
    {
        // Kept apart from the chain so that it can be returned: callers compare it between throws
        // to see whether the inner tween is reused as well as the sequence.
        var move = transform.RecycledMove(hover, 0.5f).SetEase(Ease.OutSine);
        var sequence = Tweens.RecycledSequence()
            .Append(move)
            .Join(transform.RecycledSpin(Vector3.UnitY, 500, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(call)
            .Append(transform.RecycledScale(new Vector3(3), 0.25f).SetEase(Ease.OutBack))
            .Append(transform.RecycledJump(target, 2, 0.5f));
        return (sequence, move);
    }

    /// <summary>After ten warm-up cycles, a pass of fifty more allocates nothing (see <see cref="SteadyGarbage"/>).</summary>
    private static void AssertNoGarbageOnceWarm(Action cycle) => Assert.Equal(0, SteadyGarbage.OfCycles(cycle, warmUp: 10, cycles: 50));
}
