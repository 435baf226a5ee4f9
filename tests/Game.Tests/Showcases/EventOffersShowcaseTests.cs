using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EventOffersShowcaseTests
{
    [Fact]
    public void The_event_offers_showcase_prices_the_event_hero_and_the_tickets_against_the_local_backend()
    {
        var showcase = new EventOffersShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Work);
    }
}
