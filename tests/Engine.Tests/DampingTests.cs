/*
 * Follows Damping.SmoothDamp for 600 frames, ten seconds at 60 a second, feeding position and
 * velocity back in each time.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class DampingTests
{
    [Fact]
    public void Smooth_damping_settles_on_the_target_without_overshoot_or_speeding()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        var target = new Vector3(10, 0, 0);
        for (var frame = 0; frame < 600; frame++)
        {
            var next = Damping.SmoothDamp(position, target, ref velocity, 0.3f, 20, 1 / 60f);
            Assert.InRange(next.X, position.X, target.X);
            // The speed limit of 20 allows a third of a unit per frame, plus a little for
            // rounding.
            Assert.True(Vector3.Distance(next, position) <= 20 / 60f + 1e-4f);
            position = next;
        }
        Assert.True(Vector3.Distance(position, target) < 0.002f);
        Assert.True(velocity.Length() < 0.01f);
    }
}
