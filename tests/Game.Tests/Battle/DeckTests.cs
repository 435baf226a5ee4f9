/*
 * Checks how a deck picks random heroes, raises its buying price and shifts its draw weights.
 * NewDeck builds decks of the heroes from id 101 upward with a fixed seed, so every run gives the
 * same draws. The economy is shared by all tests, while price and weights belong to each deck,
 * which is why a test can change them freely.
 */
using Engine;
using game.battle;
using game.core;
using game.playerdata;

namespace Game.Tests.Battle;

public sealed class DeckTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Loads the configs of heroes 101 to 105 before any deck is built; a deck larger than five
    /// would need more ids here.
    /// </summary>
    public DeckTests() => Heroes.DeliveredHeroes.LoadConfigs(_host, Enumerable.Range(101, 5));

    /// <summary>
    /// The first rise is 5 and each later one is 2 larger: 10, +5 = 15, +7 = 22, +9 = 31, +11 = 42.
    /// </summary>
    private static readonly MatchEconomy s_economy = new(new GamePlayConfig { baseBuyCost = 10, deltaBuyCost = 5, nextBuyCost = 2 });

    private static Deck NewDeck(int heroes = 5, int seed = 3) =>
        new(Enumerable.Range(0, heroes).Select(i => new HeroInfo(101 + i)).ToList(), [], s_economy, new SeededRandom(seed));

    [Fact]
    public void Another_hero_of_a_one_card_deck_is_that_card_and_of_a_larger_deck_never_the_given_one()
    {
        Assert.Equal(101, NewDeck(heroes: 1).RandomOtherHeroId(101));
        var deck = NewDeck();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.NotEqual(103, deck.RandomOtherHeroId(103)));
    }

    [Theory]
    [InlineData(103)]
    [InlineData(999)]
    public void Another_hero_is_the_one_a_list_of_the_other_cards_gives_for_the_same_draw(int given)
    {
        var deck = NewDeck(seed: 7);
        // A second generator with the deck's seed predicts each pick. This works only while the
        // deck takes one draw per pick and none on construction; an extra draw would shift the two
        // sequences apart.
        var draws = new SeededRandom(7);
        var others = deck.HeroIds.Where(id => id != given).ToList();

        var drawn = Enumerable.Range(0, 40).Select(_ => deck.RandomOtherHeroId(given)).ToList();

        Assert.Equal(Enumerable.Range(0, 40).Select(_ => others[draws.Range(0, others.Count)]), drawn);
        Assert.Equal(others.Order(), drawn.Distinct().Order());
    }

    [Fact]
    public void The_price_rises_10_15_22_31_42_and_reset_brings_back_the_first_price_and_weights()
    {
        var deck = NewDeck();
        var prices = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            prices.Add(deck.Cost);
            deck.AdvanceCost();
            // Disturbs the weights as well, so that Reset has both the price and the weights to
            // restore.
            deck.AdjustDrawWeight(101, 1);
        }
        Assert.Equal([10, 15, 22, 31, 42], prices);

        deck.Reset();

        Assert.Equal(10, (int)deck.Cost);
        Assert.All(deck.Weights, weight => Assert.Equal(100, weight.weight));
    }

    [Fact]
    public void A_joining_hero_loses_12_and_the_others_gain_3_and_a_leaving_one_reverses_it()
    {
        var deck = NewDeck();

        // The 12 taken from hero 103 is split as 3 for each of the other four, so the total stays
        // 500.
        deck.AdjustDrawWeight(103, 1);
        Assert.Equal([103, 103, 88, 103, 103], deck.Weights.Select(w => w.weight));
        Assert.Equal(500, deck.Weights.Sum(w => w.weight));

        deck.AdjustDrawWeight(103, -1);
        // An id that is not in the deck and a change of 0 both leave the weights as they are.
        deck.AdjustDrawWeight(999, 1);
        deck.AdjustDrawWeight(101, 0);
        Assert.All(deck.Weights, weight => Assert.Equal(100, weight.weight));
    }

    [Fact]
    public void A_weight_of_12_or_less_is_not_lowered_and_then_the_others_do_not_gain()
    {
        var deck = NewDeck();
        // Seven joins take 100 down to 100 - 7 * 12 = 16. The eighth still applies and leaves 4,
        // with the others at 100 + 8 * 3 = 124; the ninth is refused for all five, since 4 cannot
        // give up 12.
        for (var i = 0; i < 7; i++)
        {
            deck.AdjustDrawWeight(101, 1);
        }
        Assert.Equal(16, deck.Weights[0].weight);
        deck.AdjustDrawWeight(101, 1);
        Assert.Equal(4, deck.Weights[0].weight);

        deck.AdjustDrawWeight(101, 1);

        Assert.Equal([4, 124, 124, 124, 124], deck.Weights.Select(w => w.weight));
    }

    [Fact]
    public void A_fresh_deck_draws_each_hero_about_a_fifth_of_the_time()
    {
        var deck = NewDeck(seed: 11);
        var counts = Enumerable.Range(0, 5000).Select(_ => deck.DrawHeroId()).GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(5, counts.Count);
        // The expected count is 1000 per hero with a standard deviation of about 28, so the bounds
        // are wide, and the fixed seed keeps the outcome the same on each run.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void A_small_deck_draw_past_the_weights_shuffles_them_and_still_gives_a_deck_hero()
    {
        var deck = NewDeck(heroes: 2, seed: 5);
        var drawn = Enumerable.Range(0, 400).Select(_ => deck.DrawHeroId()).ToList();

        Assert.All(drawn, id => Assert.Contains(id, new[] { 101, 102 }));
        Assert.Equal(2, drawn.Distinct().Count());
        // Draws may reorder the weights, so the ids are sorted before comparing; what matters is
        // that none is lost or doubled.
        Assert.Equal([101, 102], deck.Weights.Select(w => w.heroId).Order());
    }

    [Fact]
    public void Look_ups_of_missing_ids_and_positions_answer_none_and_the_other_hero_is_never_the_given_one()
    {
        var deck = NewDeck();

        Assert.False(deck.TryGetIngameHero(7, out _));
        Assert.Null(deck.GetIngameHero(7));
        // Positions count from 0, so 5 is just past the end of a five-card deck and 1 is hero 102.
        Assert.Null(deck.GetCardAt(5));
        Assert.Equal(102, deck.GetCardAt(1)!.HeroId);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.NotEqual(101, deck.RandomOtherHeroId(101)));
    }

    public void Dispose() => _host.Dispose();
}
