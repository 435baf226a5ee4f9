/*
 * Checks the tables' built-in rows and the rules for computing a row, with a bare headless host
 * and no remote values. Season rows derive their count and pool from a rank range and an amount,
 * tier rows are contiguous ranges, and switch rows default to on.
 */
using Engine;
using game.core;
using game.liveops;

namespace Game.Tests.GameCore;

/// <summary>The rows of the four remote tables and their built-in rows, on a host without services.</summary>
public sealed class RemoteTableRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A range counts both ends, to - from + 1, so 6 to 10 gives 5 and 7 to 7 gives 1. A from of 0
    /// marks a single rank instead: 0 to 7 means rank 7 alone and counts 1, not 8.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(6, 10, 5)]
    [InlineData(101, 200, 100)]
    [InlineData(7, 7, 1)]
    public void A_season_range_counts_its_ranks_and_a_range_from_rank_0_is_its_single_last_rank(int from, int to, int count)
    {
        Assert.Equal(count, SeasonPrizeRow.CountOf(from, to));
        var row = new SeasonPrizeRow(from, to, 300);
        // The pool is the count times the amount per player, so 6 to 10 at 300 gives 5 × 300 =
        // 1500.
        Assert.Equal((count, 300 * count), (row.count, row.pool));
    }

    /// <summary>
    /// The tuples read rank from, rank to, count, amount per player and pool. For example, ranks 21
    /// to 60 are 40 players at 3000 each, which makes 120000.
    /// </summary>
    [Fact]
    public void The_built_in_season_table_pays_each_range_its_count_times_its_amount()
    {
        Assert.Equal(
            [
                (0, 1, 1, 50000, 50000), (0, 2, 1, 30000, 30000), (0, 3, 1, 20000, 20000), (0, 4, 1, 15000, 15000),
                (0, 5, 1, 10000, 10000), (6, 10, 5, 7000, 35000), (11, 20, 10, 5000, 50000), (21, 60, 40, 3000, 120000),
                (61, 100, 40, 2000, 80000), (101, 200, 100, 1000, 100000),
            ],
            SeasonPrizeConfig.Current.rows.Select(static row => (row.rankFrom, row.rankTo, row.count, row.perPlayer, row.pool)));
    }

    /// <summary>
    /// Each range starts one above the end of the range before it, so no value falls between two
    /// tiers, and 999999 closes the last one.
    /// </summary>
    [Fact]
    public void The_built_in_tier_and_cgc_tables_hold_their_ranges_in_order()
    {
        Assert.Equal([(0, 4, 1), (5, 9, 2), (10, 14, 3), (15, 19, 4), (20, 999999, 5)],
            TierRangeConfig.Instance.entries.Select(static row => (row.from, row.to, row.tier)));
        Assert.Equal(
            [
                (0, 799, 0), (800, 999, 1), (1000, 1199, 2), (1200, 1399, 3), (1400, 1599, 4), (1600, 1899, 5),
                (1900, 2199, 6), (2200, 2499, 7), (2500, 2899, 8), (2900, 3299, 9), (3300, 999999, 10),
            ],
            CgcTierConfig.Instance.entries.Select(static row => (row.from, row.to, row.tier)));
    }

    [Fact]
    public void A_switch_row_made_from_an_id_is_on_twice_and_an_id_the_table_does_not_list_is_on()
    {
        var row = new FlaggedIdRecord(27);
        Assert.Equal((27, true, true), (row.id, row.enabled, row.enabledSecondary));
        // Makes sure id 27 really is unlisted, as the check below relies on the default for ids
        // without a row.
        Assert.DoesNotContain(ToggleListConfig.Instance.entries, static entry => entry.id == 27);
        // The first row has id 1. Switching it off in place shows that the lookup reads the
        // current rows and that the other rows are unaffected.
        ToggleListConfig.Instance.entries[0].enabled = false;

        Assert.True(ToggleListConfig.IsEnabled(27));
        Assert.False(ToggleListConfig.IsEnabled(1));
        Assert.All(ToggleListConfig.Instance.entries.Skip(1), static entry => Assert.True(entry.enabled && entry.enabledSecondary));
    }
}
