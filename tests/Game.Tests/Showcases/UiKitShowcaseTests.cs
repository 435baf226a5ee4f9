/*
 * Plays the UI kit showcase within 600 frames, then checks its final screen.
 */
using Engine;
using Engine.UI;
using Showcases;
using Showcases.UiKit;

namespace Game.Tests.Showcases;

public sealed class UiKitShowcaseTests
{
    [Fact]
    public void The_ui_kit_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new UiKitShowcase();
        ShowcaseRunner.Run(showcase, host, maxFrames: 600);

        // The texts come from the draw list, so a label has to be drawn and not merely hold the
        // string.
        var texts = UiSystem.Require().DrawList.Texts.ToList();
        Assert.Contains("Difficulty: Hard", texts);
        Assert.Contains("3/4", texts);
        Assert.Contains("Summon scroll", texts);
        Assert.Equal(1, showcase.Scene.pages.CurrTabIndex);
    }
}
