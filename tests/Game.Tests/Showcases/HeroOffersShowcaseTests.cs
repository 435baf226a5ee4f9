/*
 * Plays the hero offers showcase from the lobby and checks the super offer left on screen, within
 * 70,000 frames times the run's allowance.
 */
using Engine;
using game.playerdata;
using game.shop.offers;
using kolra.userdata.heroes;
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroOffersShowcaseTests
{
    [Fact]
    public void A_third_lost_match_in_a_row_brings_the_super_offer_of_the_cycles_fifth_step_to_the_lobby() =>
        LobbyShowcaseRun.ToEnd(new HeroOffersShowcase(), static () =>
        {
            // Exactly one popup must be visible; hidden ones are ignored.
            var offer = Assert.Single(World.FindAll<OfferHeroSuperPopup>(), static popup => popup.Popup.IsVisible);
            Assert.Equal(RarityLevel.R, offer.rarity);
            Assert.NotNull(offer.heroData);
            // One step past the starting count shows the offer was counted once.
            Assert.Equal(HeroOffersShowcase.kCycleBefore + 1, UserSaveData.Ins.OfferCount);
        }, maxFrames: 70000);
}
