/*
 * Runs the waves showcase on a headless host, where reaching the end without an exception is the
 * pass, and checks that discovery lists it as battle/waves.
 */
using Engine;
using Showcases;
using Showcases.Battle;

namespace Game.Tests.Battle;

public sealed class WavesShowcaseTests
{
    [Fact]
    public void Plays_to_the_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new WavesShowcase(), host);
    }

    [Fact]
    public void Is_found_by_the_catalog_under_its_name()
    {
        ShowcaseCatalog.Discover(typeof(WavesShowcase).Assembly);
        Assert.Contains("battle/waves", ShowcaseCatalog.Names);
    }
}
