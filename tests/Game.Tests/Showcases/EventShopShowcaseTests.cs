/*
 * Plays the event shop showcase from the lobby; reaching the end without a failure is the whole
 * check.
 */
using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EventShopShowcaseTests
{
    [Fact]
    public void The_event_shop_showcase_reads_the_event_shop_and_shows_both_shelves_from_the_lobby_against_the_local_backend()
    {
        var showcase = new EventShopShowcase();
        LobbyShowcaseRun.ToEnd(showcase);
    }
}
