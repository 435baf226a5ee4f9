/*
 * Checks the choice of rows shown around a player's place, a pure function of the collected rows,
 * the rank and the number of slots. Rows builds the input as an unbroken run of ranks, so the
 * ranks returned show where the window began.
 */
using Backend.Contract.Records;
using game.social.ranking;

namespace Game.Tests.Social.Ranking;

/// <summary>Which collected rows the rank update shows around the player's place.</summary>
public sealed class EndGameRankRowsTests
{
    /// <summary>
    /// Both ends are included: 101 to 200 gives 100 rows.
    /// </summary>
    private static List<LeaderboardUserData> Rows(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(static rank => new LeaderboardUserData { rank = rank }).ToList();

    /// <summary>
    /// Rank 120 starts at 119. Rank 199 would start at 198 and need row 201, so the start moves
    /// back to 197, the last that fills four slots. Ranks 50 and 250 lie outside the rows and are
    /// held to the nearest end.
    /// </summary>
    [Theory]
    [InlineData(120, 119)]
    [InlineData(101, 101)]
    [InlineData(102, 101)]
    [InlineData(199, 197)]
    [InlineData(200, 197)]
    [InlineData(250, 197)]
    [InlineData(50, 101)]
    public void The_window_starts_a_row_above_the_place_and_stays_inside_the_collected_rows(int rank, int first)
    {
        var shown = EndGameRankRows.Window(Rows(101, 200), rank, 4);

        Assert.Equal(Enumerable.Range(first, 4), shown.Select(static row => row.rank));
    }

    [Fact]
    public void Fewer_rows_than_slots_are_all_shown_and_no_rows_show_nothing()
    {
        Assert.Equal([1, 2], EndGameRankRows.Window(Rows(1, 2), 2, 4).Select(static row => row.rank));
        Assert.Empty(EndGameRankRows.Window([], 7, 4));
    }
}
