/*
 * Plays the cheat panel showcase with the game's developer switch wired to the backend option, so
 * that turning it on reaches the backend.
 */
using Engine.Platform;
using Showcases.Cheats;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class CheatPanelShowcaseTests
{
    [Fact]
    public void A_guest_turns_the_cheat_mode_on_and_the_panel_grants_rank_points_through_the_backend()
    {
        LobbyShowcaseRun.ToEnd(new CheatPanelShowcase(), prepare: static backend =>
            LocalServiceSwitch.DeveloperCallsHandler = on => backend.Services.Backend.Options.DeveloperCalls = on);
    }
}
