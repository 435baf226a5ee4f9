/*
 * Checks how EnergyManager derives its maximum from the hero cards registered through
 * Hero.FromRemote and from the configured base and cap. Cards are registered before Display builds
 * the manager; after a later config change the test calls RefreshMax to compute the maximum again.
 */
using game.heroes.cards;
using game.shop.currencies;
using game.shop.soulstone;
using Game.Tests.Heroes;
using game_service.records;

namespace Game.Tests.Shop;

/// <summary>The energy display's maximum from the player's hero cards, on a headless host.</summary>
public sealed class EnergyDisplayTests : IDisposable
{
    private readonly HeroFixture _heroes = new();

    public void Dispose() => _heroes.Dispose();

    private static void Cards(int count, Func<int, RemoteHeroData> record)
    {
        for (var uid = 1; uid <= count; uid++)
        {
            // The cards share one hero id and differ by uid, so they count as separate cards of
            // the same hero.
            var card = record(uid);
            (card.heroId, card.uid) = (HeroFixture.ServerId, uid);
            Hero.FromRemote(card);
        }
    }

    private static EnergyManager Display()
    {
        var canvas = Engine.UI.UiFactory.Canvas("Energy");
        return EnergyManager.Build(canvas, new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(10, -10), -1);
    }

    /// <summary>
    /// Cards 1 and 2 give 1 each, card 3 gives 2, cards 4 to 9 give 1 each and card 10, with gen
    /// -1, gives 0: 10 in all, which with a base of 10 makes 20. An amount of 5 then fills a
    /// quarter.
    /// </summary>
    [Fact]
    public void Token_cards_of_the_novice_tag_count_one_other_token_cards_two_plain_cards_one_and_rarity_B_none()
    {
        Cards(10, static uid => new RemoteHeroData
        {
            gen = uid == 10 ? -1 : 1,
            isNFT = uid <= 3,
            tag = uid <= 2 ? Hero.kNoviceTag : 0,
        });
        Energy.SetAmount(5);

        var display = Display();

        Assert.Equal((20, 10), (display.maxEnergy, display.heroCount));
        Assert.Equal("5/20", display.energyText.text);
        Assert.Equal(0.25f, display.fill.percent, 3);
    }

    /// <summary>
    /// Thirty token cards at 2 each give 60. With the base of 10 that is 70, cut to 50; with a base
    /// of 4 and a cap of 200 it is 64, which the cap no longer touches.
    /// </summary>
    [Fact]
    public void The_maximum_stops_at_the_remote_cap_and_follows_the_remote_base()
    {
        Cards(30, static _ => new RemoteHeroData { gen = 2, isNFT = true });
        var display = Display();
        var capped = display.maxEnergy;

        FixedConfigProvider.Install((EnergyManager.kEnergyCapKey, 200), (EnergyManager.kBaseEnergyKey, 4));
        display.RefreshMax();

        Assert.Equal((50, 64), (capped, display.maxEnergy));
    }
}
