/*
 * Plays the overlays showcase on a bare headless host within 900 frames, then checks its resting
 * state: no toast left, the drawer closed, the countdown running and the energy text at its
 * expected value.
 */
using Engine;
using kolra.ui.overlays;
using Showcases;
using Showcases.UiKit;

namespace Game.Tests.Showcases;

public sealed class OverlaysShowcaseTests
{
    [Fact]
    public void The_overlays_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new OverlaysShowcase();
        ShowcaseRunner.Run(showcase, host, maxFrames: 900);

        Assert.Null(BaseToast.Ins);
        Assert.False(showcase.Scene.drawer.Drawer.IsOpen);
        Assert.True(showcase.Scene.countdown.Counting);
        Assert.Equal("19", showcase.Scene.energy.valueText!.text);
    }
}
