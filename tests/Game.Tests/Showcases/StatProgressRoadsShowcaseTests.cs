using Engine;
using kolra.userdata;
using kolra.userdata.stats;
using Showcases;
using Showcases.Meta;

namespace Game.Tests.Showcases;

public sealed class StatProgressRoadsShowcaseTests
{
    [Fact]
    public void The_roads_showcase_runs_on_the_headless_host_over_the_shipped_trophy_road()
    {
        using var host = new HeadlessHost();
        var showcase = new StatProgressRoadsShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 300);

        var road = UserProgress.Ins.FindGroup(UserStatIds.kRankScore)!;
        Assert.Equal([road.Detail!.progresses[0].id], road.claimeds);
        Assert.Equal(3, road.canClaims.Count);
        Assert.False(road.premiumUnlocked);
    }
}
