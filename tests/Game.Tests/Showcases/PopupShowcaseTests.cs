/*
 * Plays the rewards popup showcase on a bare headless host, then searches the texts in the final
 * draw list.
 */
using Engine;
using Engine.UI;
using Showcases;
using Showcases.UiKit;

namespace Game.Tests.Showcases;

/// <summary>The rewards popup showcase, in the game's shipped English texts.</summary>
public sealed class PopupShowcaseTests
{
    [Fact]
    public void The_popup_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new PopupShowcase(), host, maxFrames: 600);

        var texts = UiSystem.Require().DrawList.Texts.ToList();
        Assert.Contains("Aria Stormblade", texts);
        Assert.Contains(texts, t => t.StartsWith("Day ", StringComparison.Ordinal));
        // A raw text key on screen would mean its translation was not found.
        Assert.DoesNotContain(texts, t => t.Contains("popup.rewards.row"));
    }
}
