using Engine;
using Showcases;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

public sealed class EvolutionPopupShowcaseTests
{
    [Fact]
    public void The_evolution_popup_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new EvolutionPopupShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 2000);

        Assert.Equal("6", showcase.Popup.crystalRequiredText!.text);
        Assert.True(showcase.Popup.heroIcon!.SceneObject.ActiveSelf);
    }
}
