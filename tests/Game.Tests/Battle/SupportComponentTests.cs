/*
 * Exercises small scene components one at a time on a headless host, without a battle. Each test
 * builds its scene objects, advances the host by whole frames and then reads the transforms,
 * cameras or enabled flags the components changed. Nothing takes effect until Step runs, so the
 * number of steps is part of each expectation. Several components are meant to switch themselves
 * off once their work is done, and the tests check both that moment and the cases where they must
 * keep trying.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.visuals;

namespace Game.Tests.Battle;

public sealed class SupportComponentTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and row, so each starts with its own host, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Sticking_to_the_ground_drops_only_the_height()
    {
        var raised = new SceneObject("Raised");
        raised.Transform.Position = new Vector3(1, 2, 3);
        raised.AddComponent<StickToGround>();
        var grounded = new SceneObject("Grounded");
        grounded.Transform.Position = new Vector3(4, 0, 5);
        grounded.AddComponent<StickToGround>();

        _host.Step();

        Assert.Equal(new Vector3(1, 0, 3), raised.Transform.Position);
        Assert.Equal(new Vector3(4, 0, 5), grounded.Transform.Position);
    }

    [Fact]
    public void A_turn_of_two_seconds_rotates_three_degrees_per_frame()
    {
        var spinner = new SceneObject("Spinner");
        var rotate = spinner.AddComponent<RotateOverTime>();
        rotate.roundDuration = 2;
        rotate.axis = Vector3.UnitY;

        _host.Step(10);

        // A full turn in 2 seconds at 60 frames per second is 360 / 120 = 3 degrees a frame, so
        // the ten steps above give 30.
        Assert.Equal(3f, rotate.Step, 4);
        var forward = Vector3.Transform(Vector3.UnitX, spinner.Transform.Rotation);
        // Turning the X axis by an angle a about Y gives (cos a, 0, -sin a), hence the negated Z
        // to read the angle back as positive.
        Assert.Equal(30f, MathF.Atan2(-forward.Z, forward.X) * 180 / MathF.PI, 2);
    }

    [Fact]
    public void A_follower_keeps_its_offset_or_sits_on_the_target()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(2, 0, 0);
        var follower = new SceneObject("Follower");
        follower.Transform.Position = new Vector3(0, 1, 0);
        var stick = follower.AddComponent<StickToTarget>();
        stick.target = target.Transform;
        stick.followWithOffset = true;
        // This step runs before the target moves, so the offset is (0, 1, 0) - (2, 0, 0) = (-2, 1,
        // 0). With the target at (5, 0, 0) the follower then belongs at (3, 1, 0).
        _host.Step();

        target.Transform.Position = new Vector3(5, 0, 0);
        _host.Step();
        Assert.Equal(new Vector3(3, 1, 0), follower.Transform.Position);

        stick.followWithOffset = false;
        _host.Step();
        Assert.Equal(target.Transform.Position, follower.Transform.Position);
    }

    [Fact]
    public void A_canvas_finds_the_first_camera_of_its_name_and_keeps_it()
    {
        var canvas = new SceneObject("Hud").AddComponent<Canvas>();
        var find = canvas.AddComponent<FindCamera>();
        find.cameraName = "UICamera";
        _host.Step();
        // Without a matching camera the search leaves the canvas empty and goes on, which lets it
        // pick up the camera created afterwards.
        Assert.Null(canvas.worldCamera);

        new SceneObject("WorldCamera").AddComponent<Camera>();
        var first = new SceneObject("UICamera").AddComponent<Camera>();
        new SceneObject("UICamera").AddComponent<Camera>();
        _host.Step();
        Assert.Same(first, canvas.worldCamera);

        var chosen = new SceneObject("Chosen").AddComponent<Camera>();
        // A camera assigned by other code must survive the next step: the search does not replace
        // a camera that is already set.
        canvas.worldCamera = chosen;
        _host.Step();
        Assert.Same(chosen, canvas.worldCamera);
    }

    [Fact]
    public void An_overlay_camera_stacks_once_on_the_main_camera_and_then_stops()
    {
        var overlay = new SceneObject("Overlay").AddComponent<Camera>();
        var stacker = overlay.AddComponent<AddCameraStack>();
        _host.Step();
        // With no main camera yet, the stacker has to stay enabled, or it would miss the one added
        // next.
        Assert.True(stacker.Enabled);
        Assert.Empty(overlay.stack);

        var main = new SceneObject("Main") { Tag = Camera.MainTag }.AddComponent<Camera>();
        // Three steps rather than one, to show that the overlay is not added again on later
        // frames.
        _host.Step(3);
        Assert.Equal(new[] { overlay }, main.stack);
        Assert.False(stacker.Enabled);
    }

    [Fact]
    public void A_camera_already_stacked_keeps_its_stacker_checking()
    {
        var main = new SceneObject("Main") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var overlay = new SceneObject("Overlay").AddComponent<Camera>();
        main.stack.Add(overlay);
        var stacker = overlay.AddComponent<AddCameraStack>();

        _host.Step(3);

        // The stacker switches off only after adding the overlay itself. Finding it already in the
        // stack leaves it enabled, so it can add the overlay back once the stack is cleared.
        Assert.True(stacker.Enabled);
        Assert.Equal(new[] { overlay }, main.stack);
        main.stack.Clear();
        _host.Step();
        Assert.Equal(new[] { overlay }, main.stack);
        Assert.False(stacker.Enabled);
    }

    [Theory]
    [InlineData("Hand", true, true)]
    [InlineData("", true, false)]
    [InlineData("Hand", false, false)]
    public void An_attachment_joins_the_named_point_of_its_parent_once_and_then_stops(string boneName, bool parentSet, bool attaches)
    {
        var boss = new SceneObject("Boss");
        // The named point sits two levels below the boss, so the lookup has to search deeper than
        // direct children.
        var hand = boss.AddChild("Body").AddChild("Hand");
        var bossModel = boss.AddComponent<ClipPlayer>();
        var weapon = new SceneObject("Weapon");
        weapon.AddComponent<ClipPlayer>();
        var attachment = weapon.AddComponent<AnimationAttachment>();
        attachment.boneName = boneName;
        attachment.animationInstancing = parentSet ? bossModel : null;

        _host.Step();

        Assert.Equal(attaches ? hand.Transform : null, weapon.Transform.Parent);
        // The component gets one attempt: it switches off even when the name is empty or the
        // parent is missing, and the weapon then stays without a parent.
        Assert.False(attachment.Enabled);
    }
}
