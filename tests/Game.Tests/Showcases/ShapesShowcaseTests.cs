/*
 * Plays the shapes showcase on a headless host and, in a separate test, looks it up among the
 * names that discovery finds in the showcases' assembly.
 */
using Engine;
using Showcases;
using Showcases.Core;

namespace Game.Tests.Showcases;

public class ShapesShowcaseTests
{
    [Fact]
    public void Plays_to_the_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new ShapesShowcase(), host);
    }

    [Fact]
    public void Is_found_by_the_catalog_under_its_name()
    {
        ShowcaseCatalog.Discover(typeof(Showcase).Assembly);
        Assert.Contains("engine/shapes", ShowcaseCatalog.Names);
    }
}
