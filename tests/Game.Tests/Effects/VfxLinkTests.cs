/*
 * Checks that a link switches its object off once its duration has passed, and that links played
 * one after another do not disturb each other.
 */
using System.Numerics;
using Engine;
using game.effects;

namespace Game.Tests.Effects;

public sealed class VfxLinkTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static VFXLink Link(float duration)
    {
        var link = new SceneObject("link").AddComponent<VFXLink>();
        link.duration = duration;
        return link;
    }

    [Fact]
    public void A_link_between_points_switches_off_after_its_duration_and_a_later_link_on_the_call_it_gave_back_switches_off_alone()
    {
        var (first, second) = (Link(0.5f), Link(1));
        first.Play(Vector3.Zero, Vector3.UnitX);
        _host.RunSeconds(0.4);
        Assert.True(first.SceneObject.ActiveSelf);
        _host.RunSeconds(0.2);
        Assert.False(first.SceneObject.ActiveSelf);

        second.Play(Vector3.Zero, Vector3.UnitZ);
        // The first link is switched on by hand while the second one's call is pending. If that
        // call still pointed at the first link, it would switch this object off too.
        first.SceneObject.SetActive(true);
        _host.RunSeconds(0.6);
        Assert.True(second.SceneObject.ActiveSelf);
        _host.RunSeconds(0.5);

        Assert.False(second.SceneObject.ActiveSelf);
        Assert.True(first.SceneObject.ActiveSelf);
    }
}
