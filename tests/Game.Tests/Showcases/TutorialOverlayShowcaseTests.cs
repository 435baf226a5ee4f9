/*
 * Plays the tutorial overlay showcase within 3000 frames, then checks that nothing of a tutorial
 * is left on screen.
 */
using Engine;
using Showcases;
using Showcases.UiKit;

namespace Game.Tests.Showcases;

public sealed class TutorialOverlayShowcaseTests
{
    [Fact]
    public void The_tutorial_overlay_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new TutorialOverlayShowcase();
        ShowcaseRunner.Run(showcase, host, maxFrames: 3000);

        Assert.False(showcase.Tutorials.IsTutorialPlaying);
        // One part still shown makes the whole condition true and fails the test.
        Assert.False(showcase.Tutorials.focus!.IsShown || showcase.Tutorials.hand!.IsShown || showcase.Tutorials.instruction!.IsShown);
    }
}
