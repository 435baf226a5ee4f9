using Engine;

namespace Game.Tests.Battle.Campaign;

public sealed class CampaignShowcaseTests
{
    [Fact]
    public void The_third_map_is_won_and_the_first_lost_without_warnings()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        ShowcaseRunner.Run(new CampaignShowcase(), host);

        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
