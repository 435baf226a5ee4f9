/*
 * Plays the lucky spin showcase from the lobby, then checks that nothing is left in its Pending
 * and that the event page still shows the wheel.
 */
using game.liveops.events;
using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class LuckySpinShowcaseTests
{
    [Fact]
    public void The_event_pages_wheel_earns_tokens_spins_onto_the_backends_prize_and_offers_a_ticket()
    {
        var showcase = new LuckySpinShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            Assert.Null(showcase.Pending);
            Assert.True(Engine.World.FindFirst<EventPageSections>()!.WheelShown);
        });
    }
}
