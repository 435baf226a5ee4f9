/*
 * Checks that a bag turns a chance into a fixed number of successes per window of ten rolls,
 * whatever the random source returns. A seeded source tests the count over many windows, a
 * constant one exposes which rolls succeed, and a restarted bag is compared with a new one.
 */
using Engine;
using game.units.heroes;

namespace Game.Tests.Units.Heroes;

public sealed class ChanceBagTests
{
    /// <summary>
    /// The quota is ten times the chance, cut down to a whole number and capped at ten: 0.09 gives
    /// 0.9 and so 0, 0.25 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.09f, 0)]
    [InlineData(0.15f, 1)]
    [InlineData(1.0f, 10)]
    [InlineData(1.7f, 10)]
    public void Every_window_of_ten_rolls_yields_exactly_the_quota(float chance, int quota)
    {
        var bag = new ChanceBag(chance, resetOnQuota: false, new SeededRandom(7));
        for (var window = 0; window < 50; window++)
        {
            Assert.Equal(quota, Enumerable.Range(0, ChanceBag.kWindow).Count(_ => bag.Roll()));
        }
    }

    [Theory]
    [InlineData(0.1f, new[] { 10 })]
    [InlineData(0.2f, new[] { 9, 10 })]
    public void Without_lucky_draws_the_successes_fall_on_the_last_rolls(float chance, int[] rolls)
    {
        // With no early success, a roll is forced once the rolls left equal the successes still
        // owed: a quota of two takes rolls 9 and 10.
        var bag = new ChanceBag(chance, resetOnQuota: false, new FixedRolls(1));
        var hits = Enumerable.Range(1, ChanceBag.kWindow).Where(_ => bag.Roll()).ToArray();
        Assert.Equal(rolls, hits);
    }

    [Fact]
    public void With_a_quota_of_one_the_success_falls_on_the_tenth_roll_even_after_a_lucky_draw()
    {
        var bag = new ChanceBag(0.1f, resetOnQuota: false, new FixedRolls(0));
        Assert.Equal([10, 20], Enumerable.Range(1, 20).Where(_ => bag.Roll()).ToArray());
    }

    [Fact]
    public void A_restarted_bag_rolls_as_a_new_one_of_its_chance_and_stream()
    {
        var bag = new ChanceBag(0.5f, resetOnQuota: false, new SeededRandom(3));
        // Seven rolls leave the bag mid-window, so leftover counts would shift the results after
        // the restart.
        Enumerable.Range(0, 7).Count(_ => bag.Roll());
        bag.Restart(0.3f, new SeededRandom(11));
        var fresh = new ChanceBag(0.3f, resetOnQuota: false, new SeededRandom(11));
        Assert.Equal(Enumerable.Range(0, 25).Select(_ => fresh.Roll()).ToArray(), Enumerable.Range(0, 25).Select(_ => bag.Roll()).ToArray());
    }

    private sealed class FixedRolls(float value) : IRandomSource
    {
        public int Range(int min, int maxExclusive) => min;

        public float Range(float min, float max) => value;
    }
}
