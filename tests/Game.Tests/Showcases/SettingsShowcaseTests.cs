/*
 * Leaves the whole settings showcase to `LobbyShowcaseRun.ToEnd`, whose run is the check.
 */
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class SettingsShowcaseTests
{
    [Fact]
    public void The_settings_showcase_plays_to_its_end_from_the_lobby()
    {
        LobbyShowcaseRun.ToEnd(new SettingsShowcase());
    }
}
