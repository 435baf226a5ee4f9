/*
 * Runs the campaign map showcase to its end on the local backend and checks that the catalog
 * discovers it by name.
 */
using Game.Tests.Showcases;
using Showcases;
using Showcases.Lobby;

namespace Game.Tests.Lobby.Campaign;

[ServicesHost]
public sealed class CampaignMapShowcaseTests
{
    [Fact]
    public void A_map_is_played_from_the_lobbys_map_screen_to_the_victory_view_and_back_against_the_local_backend()
    {
        // The cap is 21,600 frames, six minutes at 60 frames per second.
        LobbyShowcaseRun.ToEnd(new CampaignMapShowcase(), maxFrames: 60 * 60 * 6);
    }

    [Fact]
    public void Is_found_by_the_catalog_under_its_name()
    {
        ShowcaseCatalog.Discover(typeof(CampaignMapShowcase).Assembly);
        Assert.Contains("campaign/map", ShowcaseCatalog.Names);
    }
}
