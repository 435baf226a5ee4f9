/*
 * Plays clips from a JSON table on a unit with a child model, in fixed steps of 0.125 s, and
 * checks events, fades, motion and attachment. The constructor loads the table, makes the model
 * the player's visual and logs each event as clip, name and time. Tests start a clip by its index
 * in the table, step the host and compare that log or the player's state. Since a test starts at
 * time zero, the logged times follow from the number of steps taken.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    /// <summary>
    /// Indexes in the tests follow this order: 0 is the looping idle, 1 the attack, 2 the skill,
    /// whose event sits at the very start of its clip.
    /// </summary>
    private const string Clips = """
        {
          "clips": [
            { "name": "idle", "length": 1, "loop": true, "motion": "Sway", "events": [ { "time": 0.25, "name": "step" } ] },
            { "name": "attack", "length": 1, "motion": "Lunge", "amplitude": 0.5,
              "events": [ { "time": 0.5, "name": "hit" }, { "time": 0.75, "name": "effect" } ] },
            { "name": "skill", "length": 2, "motion": "Bounce", "amplitude": 1, "events": [ { "time": 0, "name": "skill" } ] }
          ]
        }
        """;

    private readonly HeadlessHost _host = new(fixedStep: 0.125);
    private readonly ClipPlayer _player;
    private readonly List<string> _events = new();

    public ClipPlayerTests()
    {
        Resources.Override("animations/test", Clips);
        var unit = new SceneObject("unit");
        var model = unit.AddChild("model");
        // A rest position away from the origin lets the motion test tell an offset from rest from
        // an absolute position.
        model.Transform.LocalPosition = new Vector3(0, 1, 0);
        _player = unit.AddComponent<ClipPlayer>();
        _player.table = Resources.Load<AnimationClipTable>("animations/test");
        _player.Visual = model.Transform;
        // Subscribed before any handler a test adds.
        _player.EventRaised += (_, e) => _events.Add($"{e.ClipName}.{e.Name}@{Time.Now}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clip_table_is_read_from_data()
    {
        var table = _player.table!;
        Assert.Equal(new[] { "idle", "attack", "skill" }, table.clips.Select(c => c.name));
        Assert.Equal(ClipMotion.Lunge, table.clips[1].motion);
        Assert.Equal(2, table.clips[1].events.Count);
        Assert.Equal(2, table.IndexOf("skill"));
    }

    [Fact]
    public void Events_fire_at_their_times_and_the_clip_stops_at_its_end()
    {
        _player.Play(1);
        // Three steps make 0.375 s, short of the hit at 0.5, and leave 0.625 of the one-second
        // clip.
        _host.Step(3);
        Assert.Empty(_events);
        Assert.Equal(0.625f, _player.RemainingTime, 4);

        // This runs to 1.625 s, well past the end, so the normalized time must hold at 1 and no
        // event may come twice.
        _host.Step(10);
        Assert.Equal(new[] { "attack.hit@0.5", "attack.effect@0.75" }, _events);
        Assert.False(_player.IsPlaying);
        Assert.Equal(1, _player.NormalizedTime);
        Assert.Equal(0, _player.RemainingTime);
    }

    [Fact]
    public void Looping_clip_raises_its_events_every_loop_and_speed_scales_time()
    {
        // At double speed a step covers 0.25 s of the clip, so the event at 0.25 comes on the
        // first step and again one loop, 0.5 s, later.
        _player.SetClipSpeed(0, 2);
        _player.Play(0);
        _host.Step(8);
        Assert.Equal(new[] { "idle.step@0.125", "idle.step@0.625" }, _events);
        Assert.True(_player.IsPlaying);
        // Normalized time goes on counting across loops: eight steps are two full ones. The
        // remaining time is in played seconds, so a one-second clip at double speed has 0.5 left.
        Assert.Equal(2, _player.NormalizedTime, 4);
        Assert.Equal(0.5f, _player.RemainingTime, 4);
    }

    [Fact]
    public void Cross_fade_blends_in_and_only_the_new_clip_raises_events()
    {
        _player.Play(0);
        // Idle stops one step short of its event at 0.25. That event would fall within the fade,
        // so its absence from the log shows that the outgoing clip is silent.
        _host.Step(1);
        _player.Play(1, crossFade: 0.5f);
        Assert.Equal(0, _player.Weight);
        _host.Step(2);
        Assert.Equal(0.5f, _player.Weight, 4);
        _host.Step(2);
        Assert.Equal(1, _player.Weight);
        // Attack began at 0.125, which puts its hit at 0.625, the fifth step.
        Assert.Equal(new[] { "attack.hit@0.625" }, _events);
    }

    [Fact]
    public void A_cross_fade_cut_by_a_new_clip_fades_again_from_the_clip_that_was_coming_in()
    {
        _player.Play(0);
        _player.Play(1, crossFade: 0.5f);
        _host.Step(2);
        _player.Play(2, crossFade: 0.5f);
        // The new fade starts from 0, although the one it cut was already half done.
        Assert.Equal(0, _player.Weight);
        Assert.Equal(2, _player.CurrentIndex);
        _host.Step(8);

        // The clock reads 0.25 until the next step, so an event at clip time 0 is raised by Play
        // itself. The attack's hit never comes, as that clip was replaced before reaching it.
        Assert.Equal(new[] { "skill.skill@0.25" }, _events);
        Assert.Equal(1, _player.Weight);
    }

    [Fact]
    public void A_handler_that_plays_another_clip_ends_the_old_clip_events()
    {
        _player.EventRaised += (p, e) =>
        {
            if (e.Name == "hit")
            {
                // Switches clips from inside the event, while the player is still handling the
                // attack.
                p.Play(0);
            }
        };
        _player.Play(1);
        // Twelve steps, 1.5 s, would carry the attack past its effect at 0.75. Idle raises events
        // of its own meanwhile, so only the effect is ruled out.
        _host.Step(12);
        Assert.DoesNotContain(_events, e => e.StartsWith("attack.effect", StringComparison.Ordinal));
        Assert.Equal(0, _player.CurrentIndex);
    }

    [Fact]
    public void Clip_motion_moves_the_model_about_its_rest_pose()
    {
        var model = _player.Visual!;
        _player.Play(2);
        // One second is halfway through the skill, the top of the bounce: rest height 1 plus
        // amplitude 1.
        _host.Step(8);
        Assert.Equal(2, model.LocalPosition.Y, 3);

        _player.Play(1);
        // Halfway through the attack the lunge reaches its full amplitude, 0.5 towards negative Z.
        _host.Step(4);
        Assert.Equal(-0.5f, model.LocalPosition.Z, 3);
        // Past the end of the clip the model must be back at rest, within rounding.
        _host.Step(8);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), model.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void An_unknown_clip_logs_and_keeps_playing_what_it_played()
    {
        using var log = Log.Capture();
        _player.Play(0);
        // The table ends at index 2.
        _player.Play(7);
        Assert.Equal(0, _player.CurrentIndex);
        Assert.True(log.Contains(LogLevel.Error, "no clip 7"));
    }

    [Fact]
    public void An_attached_model_sits_on_the_named_point_and_follows_the_pose()
    {
        // The point lies two levels below the model, so Attach has to find it by name deeper in
        // the hierarchy.
        var hand = _player.Transform.Find("model")!.SceneObject.AddChild("arm").AddChild("hand");
        hand.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var weapon = new SceneObject("weapon");
        // Far from the hand, so the check below shows that attaching drops the weapon's earlier
        // position.
        weapon.Transform.Position = new Vector3(9, 9, 9);
        var weaponPlayer = weapon.AddComponent<ClipPlayer>();

        Assert.True(_player.Attach("hand", weaponPlayer));
        Assert.Same(hand.Transform, weapon.Transform.Parent);
        // The model's rest (0, 1, 0) plus the hand's own offset (0.5, 0, 0).
        Assert.Equal(new Vector3(0.5f, 1, 0), weapon.Transform.Position);

        _player.Play(1);
        _host.Step(4);
        Assert.Equal(hand.Transform.Position, weapon.Transform.Position);
        // Without this the equality above would also hold if the lunge had moved nothing.
        Assert.NotEqual(new Vector3(0.5f, 1, 0), weapon.Transform.Position);
    }

    [Fact]
    public void Attaching_to_a_missing_point_logs_and_leaves_the_model_where_it_is()
    {
        using var log = Log.Capture();
        var other = new SceneObject("other").AddComponent<ClipPlayer>();

        Assert.False(_player.Attach("tail", other));
        Assert.Null(other.Transform.Parent);
        Assert.True(log.Contains(LogLevel.Error, "no attachment point \"tail\""));
    }
}
