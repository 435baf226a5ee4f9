/*
 * Flies chest keys through a drop and an explode configuration on handlers built by CollectRig,
 * and calls the explode configuration's point generator directly. The rig hands a handler over
 * inactive, so the first test attaches its callbacks, activates it and only then adds a request.
 * Arrivals and the end come back as events while frames run, and the target's scale is sampled
 * along the way.
 */
using System.Numerics;
using kolra.meta.rewards;

namespace Game.Tests.Rewards.Collect;

/// <summary>The fly configurations: their spawn ring and the bump of their target.</summary>
public sealed class AnimConfigTests : IDisposable
{
    private readonly CollectRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_target_bumps_on_every_arrival_and_settles_at_the_scale_it_had_when_the_configuration_started(bool explode)
    {
        // A starting scale other than 1 tells a bump that returns to the earlier scale from one
        // that resets to 1.
        _rig.Target.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var handler = _rig.Handler<CollectChestKeyHandler>(explode: explode);
        var arrivals = 0;
        var ends = 0;
        handler.OnProcess += (_, _) => arrivals++;
        handler.OnEnd += () => ends++;
        handler.SceneObject.SetActive(true);
        _rig.Ui.Frame();

        CollectRig.Manager.AddRequest(new CollectRequest(CollectType.ChestKey, 4, _rig.Icon), true);
        var peak = 0f;
        _rig.Ui.Host.RunUntil(() =>
        {
            // The peak is gone by the time the run ends, so it is sampled at each check of the
            // condition.
            peak = MathF.Max(peak, _rig.Target.Transform.LocalScale.X);
            return ends > 0;
        }, 600);
        // The end event can come while the last bump is still playing; these frames let the scale
        // settle before it is compared.
        _rig.Ui.Frames(60);

        Assert.Equal(4, arrivals);
        Assert.InRange(peak, 1.6f, 1.71f);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), _rig.Target.Transform.LocalScale);
    }

    [Fact]
    public void An_explode_configuration_places_its_points_on_a_ring_between_radius_times_root_half_and_radius()
    {
        var handler = _rig.Handler<CollectChestKeyHandler>(explode: true);
        var config = (AnimExploseConfig)handler.animConfig!;
        config.radius = 80;
        config.maxUnit = 200;

        config.GeneratePoints();

        Assert.Equal(200, config.Points.Count);
        // With radius 80 the lengths run from about 56.57 to 80, and 0.001 on either side absorbs
        // float rounding.
        Assert.All(config.Points, point => Assert.InRange(point.Length(), 80 * MathF.Sqrt(0.5f) - 1e-3f, 80 + 1e-3f));
        Assert.All(config.Points, point => Assert.Equal(0, point.Z));
        // Points in two opposite quadrants rule out a ring that covers only one side of the
        // centre.
        Assert.Contains(config.Points, point => point.X < 0 && point.Y < 0);
        Assert.Contains(config.Points, point => point.X > 0 && point.Y > 0);
    }
}
