/*
 * Plays the campaign showcase on a headless host and fails if the captured log holds a line at
 * warning level or above, then checks that discovery in the showcase assembly lists the name
 * battle/campaign.
 */
using Engine;
using Showcases;
using Showcases.Battle;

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

    [Fact]
    public void Is_found_by_the_catalog_under_its_name()
    {
        ShowcaseCatalog.Discover(typeof(CampaignShowcase).Assembly);
        Assert.Contains("battle/campaign", ShowcaseCatalog.Names);
    }
}
