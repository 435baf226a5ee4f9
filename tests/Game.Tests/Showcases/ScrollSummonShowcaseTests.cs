using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class ScrollSummonShowcaseTests
{
    [Fact]
    public void Scroll_summon_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new ScrollSummonShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending);
    }
}
