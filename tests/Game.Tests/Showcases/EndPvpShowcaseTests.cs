using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EndPvpShowcaseTests
{
    [Fact]
    public void The_end_pvp_showcase_reports_a_win_and_climbs_to_third_place_against_the_local_backend()
    {
        var showcase = new EndPvpShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending, maxFrames: 2000);
    }
}
