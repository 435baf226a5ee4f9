using Engine;
using Showcases;
using Showcases.Social;

namespace Game.Tests.Showcases;

public sealed class TournamentShowcaseTests
{
    [Fact]
    public void The_tournament_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new TournamentShowcase(), host, maxFrames: 300);
    }
}
