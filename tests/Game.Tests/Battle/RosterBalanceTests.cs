/*
 * Checks the deck draw over the default seeds, then the summary built from hand-made match
 * figures. The second test feeds a few results for two heroes through HeroSummary.All and compares
 * each computed figure, the sort order and the printed row.
 */
using Bench;
using Bench.Balance;

namespace Game.Tests.Battle;

/// <summary>The roster pairings of the balance simulation: the decks each seed draws and the per-hero table's figures.</summary>
public sealed class RosterBalanceTests
{
    private const int kRoster = 44;

    [Fact]
    public void The_default_run_plays_every_hero_in_at_least_40_matches_and_two_builders_never_share_a_hero()
    {
        var matches = new int[kRoster];
        for (var seed = 1; seed <= BalanceRun.kDefaultSeeds; seed++)
        {
            var (botDeck, sameDeck) = RosterDraw.ForSeed(seed, kRoster, againstBot: true);
            // Against the bot both returned decks are the same, so the count below takes only one
            // of them.
            Assert.Equal(botDeck, sameDeck);
            var (first, second) = RosterDraw.ForSeed(seed, kRoster, againstBot: false);
            Assert.Empty(first.Intersect(second));
            // A seed stands for two matches, one against the bot and one between builders.
            // Distinct and Union count a hero once per match, so it gains at most two per seed.
            foreach (var hero in botDeck.Distinct().Concat(first.Union(second)))
            {
                matches[hero]++;
            }
            Assert.All(botDeck.Concat(first).Concat(second), hero => Assert.InRange(hero, 0, kRoster - 1));
            Assert.Equal(RosterMatchRun.kDeckSize, first.Distinct().Count());
        }

        Assert.All(matches, count => Assert.True(count >= 40, $"a hero played only {count} matches"));
    }

    [Fact]
    public void Each_hero_gets_its_decks_win_rates_median_damage_share_casting_matches_and_gate_hearts_and_the_table_sorts_by_win_rate_against_a_builder()
    {
        HeroMatchFigures Figures(int id, bool won, double share, bool stood = true, bool cast = true, int hearts = 0) =>
            new(id, id == 1 ? "Alda" : "Bram", won, share, stood, cast, hearts);
        // The cases differ in whether the hero stood and cast, so each figure shows which matches
        // it draws on.
        var againstBot = new[] { Figures(1, true, 0.5, hearts: 3), Figures(1, false, 0.1), Figures(2, false, 0.3, cast: false) };
        var againstBuilder = new[]
        {
            Figures(1, false, 0.2, hearts: 1), Figures(1, false, 0.4, stood: false, cast: false, hearts: 2),
            Figures(2, true, 0.3, cast: false, hearts: 2), Figures(2, false, 0.6),
        };

        var table = HeroSummary.All(againstBot, againstBuilder);

        Assert.Equal(["Bram", "Alda"], table.Select(s => s.Name));
        var alda = table[1];
        // Alda won 1 of 2 against the bot (50) and 0 of 2 against a builder. Her median share
        // takes the three matches she stood in: 0.1, 0.2, 0.5 gives 0.2.
        Assert.Equal(new HeroSummary("Alda", 2, 50, 2, 0, 0.2, 3, 3, 1.5), alda);
        // Hearts are averaged over the builder matches alone: (2 + 0) / 2 = 1.0, where including
        // the bot match would give 0.67.
        Assert.Equal(new HeroSummary("Bram", 1, 0, 2, 50, 0.3, 3, 1, 1.0), table[0]);
        // The row prints the builder win rate before the bot's, the reverse of the record's order.
        Assert.Equal("| Alda | 0.0 % (2) | 50.0 % (2) | 20.0 % | 3 / 3 | 1.50 |", HeroSummary.Table(table).Last());
    }
}
