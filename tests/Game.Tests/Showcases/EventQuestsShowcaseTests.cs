/*
 * Passes when the event quests showcase ends from the lobby without a recorded failure.
 */
using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EventQuestsShowcaseTests
{
    [Fact]
    public void The_event_quests_showcase_opens_the_lobbys_event_page_by_its_tab_against_the_local_backend()
    {
        LobbyShowcaseRun.ToEnd(new EventQuestsShowcase());
    }
}
