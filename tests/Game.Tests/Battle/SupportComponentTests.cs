using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

public sealed class SupportComponentTests : IDisposable
{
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

        Assert.Equal(3f, rotate.Step, 4);
        var forward = Vector3.Transform(Vector3.UnitX, spinner.Transform.Rotation);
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
        _host.Step();

        target.Transform.Position = new Vector3(5, 0, 0);
        _host.Step();
        Assert.Equal(new Vector3(3, 1, 0), follower.Transform.Position);

        stick.followWithOffset = false;
        _host.Step();
        Assert.Equal(target.Transform.Position, follower.Transform.Position);
    }
}
