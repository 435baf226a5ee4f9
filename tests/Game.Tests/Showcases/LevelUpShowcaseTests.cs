/*
 * Passes when the level-up showcase ends from the lobby without a recorded failure.
 */
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class LevelUpShowcaseTests
{
    [Fact]
    public void Level_up_showcase_runs_from_the_lobby_to_its_end_against_the_local_backend()
    {
        LobbyShowcaseRun.ToEnd(new LevelUpShowcase());
    }
}
