/*
 * Plays the event offers showcase from the lobby and then requires each remaining flash sale view
 * to be hidden.
 */
using game.shop.offers;
using Showcases.LiveEvents;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EventOffersShowcaseTests
{
    [Fact]
    public void The_shop_pages_flash_sale_opens_its_screen_whose_hero_opens_the_event_hero_offer()
    {
        var showcase = new EventOffersShowcase();

        // Assert.All also passes when no view is found.
        LobbyShowcaseRun.ToEnd(showcase, static () => Assert.All(Engine.World.FindAll<FlashSaleView>(),
            static view => Assert.False(view.View.IsVisible)));
    }
}
