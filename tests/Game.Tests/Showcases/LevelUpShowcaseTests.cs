using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class LevelUpShowcaseTests
{
    [Fact]
    public void Level_up_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new LevelUpShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending);
    }
}
