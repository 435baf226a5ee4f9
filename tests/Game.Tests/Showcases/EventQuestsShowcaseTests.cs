using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EventQuestsShowcaseTests
{
    [Fact]
    public void The_event_quests_showcase_reads_the_event_and_opens_the_lobbys_event_page_against_the_local_backend()
    {
        var showcase = new EventQuestsShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending);
    }
}
