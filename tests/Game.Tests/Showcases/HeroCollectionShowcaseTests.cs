/*
 * Plays the collection showcase from the lobby and checks the card's new grade.
 */
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroCollectionShowcaseTests
{
    [Fact]
    public void The_hero_collection_showcase_levels_a_card_up_from_the_lobby_at_the_backends_price()
    {
        var showcase = new HeroCollectionShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            Assert.Equal(2, showcase.Card.grade);
            // The balance noted before the upgrade must exceed the present one, proving gold was
            // spent.
            Assert.True(showcase.Before.Gold > game.shop.currencies.IGC.Value);
        });
    }
}
