/*
 * Tests what the static Leaderboard class keeps in its caches and when it goes back to the
 * service. Served lists the requests of one kind that reached the local service, so a test can
 * tell an answer from the cache from a fresh one. Top lists, centre pages and the player's own row
 * follow different rules after a submit or a metadata update. The client uses short board names,
 * while the service sees them with a prefix.
 */
using kolra.leaderboard;
using kolra.userdata;
using kolra.web;
using Wire;

namespace Game.Tests.Social;

[ServicesHost]
public sealed class LeaderboardCacheTests : IDisposable
{
    private const LeaderboardTimespan Daily = LeaderboardTimespan.Daily;

    private readonly LocalLeaderboards _boards = new();

    public void Dispose() => _boards.Dispose();

    [Fact]
    public void A_centre_load_of_50_sends_21_and_a_later_load_of_30_answers_that_page_from_the_cache()
    {
        _boards.Seed(40);

        // The count of 50 is cut to 21 before it is sent. The later 30 comes down to the same 21,
        // so it finds this page in the cache and gets the same list object.
        var first = _boards.Run(() => Leaderboard.LoadCenterScores("board", Daily, 50));
        var second = _boards.Run(() => Leaderboard.LoadCenterScores("board", Daily, 30));

        var sent = Assert.Single(_boards.Served(LeaderboardWire.CenterAction));
        Assert.Equal("21", sent[LeaderboardWire.RowCountKey]);
        Assert.Same(first, second);
        Assert.Equal(21, first!.Count);
    }

    [Fact]
    public void Two_first_loads_started_together_send_one_top_and_answer_the_same_list()
    {
        _boards.Seed(3);

        // Both calls start before either has finished, so the second has to share the first one's
        // request rather than find a finished list.
        var both = _boards.Run(() => Task.WhenAll(Leaderboard.LoadTopScores("board", Daily), Leaderboard.LoadTopScores("board", Daily)));

        Assert.Single(_boards.Served(LeaderboardWire.TopAction));
        Assert.Same(both[0], both[1]);
        Assert.Equal(3, both[0]!.Count);
    }

    [Fact]
    public void A_first_list_of_60_pages_25_25_10_then_holds_every_row_and_sends_nothing_more()
    {
        _boards.Seed(60);

        // This one list grows in place: later loads append to it, so its count goes from 25 to 50
        // to 60 without being fetched again.
        var rows = _boards.Run(() => Leaderboard.LoadTopScores("board", Daily))!;
        Assert.Equal(25, rows.Count);
        Assert.False(Leaderboard.HasAllScores("board", Daily, LeaderboardTimeForm.Current));
        _boards.Run(() => Leaderboard.LoadMoreScores("board", Daily));
        Assert.Equal(50, rows.Count);
        _boards.Run(() => Leaderboard.LoadMoreScores("board", Daily));
        // The list is already complete, so this call must send nothing. Only the marks 25 and 50
        // appear among the requests below.
        _boards.Run(() => Leaderboard.LoadMoreScores("board", Daily));

        Assert.Equal(60, rows.Count);
        Assert.Equal(Enumerable.Range(1, 60), rows.Select(row => row.Rank));
        Assert.True(Leaderboard.HasAllScores("board", Daily, LeaderboardTimeForm.Current));
        Assert.Equal(["25", "50"], _boards.Served(LeaderboardWire.MoreAction).Select(sent => sent[LeaderboardWire.MarkedRowKey]));
        Assert.Single(_boards.Served(LeaderboardWire.TopAction));
    }

    [Fact]
    public void A_failed_more_keeps_the_rows_and_ends_the_paging()
    {
        _boards.Seed(30);
        var rows = _boards.Run(() => Leaderboard.LoadTopScores("board", Daily))!;
        // The service does not listen at this address, so the next request fails.
        _boards.Profile.leaderboardUrl = "http://127.0.0.1:1/";

        var after = _boards.Run(() => Leaderboard.LoadMoreScores("board", Daily));

        Assert.Same(rows, after);
        Assert.Equal(25, rows.Count);
        // Five of the 30 rows were never loaded, yet the list counts as complete, because a failed
        // page ends the paging.
        Assert.True(Leaderboard.HasAllScores("board", Daily, LeaderboardTimeForm.Current));
    }

    [Fact]
    public void A_failed_first_load_answers_none_caches_nothing_and_frees_its_key_for_the_next_load()
    {
        _boards.Profile.leaderboardUrl = "http://127.0.0.1:1/";
        Assert.Null(_boards.Run(() => Leaderboard.LoadTopScores("board", Daily)));
        // Without a first list there is nothing to continue, so the answer is null.
        Assert.Null(_boards.Run(() => Leaderboard.LoadMoreScores("board", Daily)));
        _boards.Profile.leaderboardUrl = _boards.Services.LeaderboardUrl.AbsoluteUri;

        Assert.NotNull(_boards.Run(() => Leaderboard.LoadTopScores("board", Daily)));
        // Only the retry reached the service. Had the failed load kept its key, the retry would
        // have been given the old failure.
        Assert.Single(_boards.Served(LeaderboardWire.TopAction));
    }

    [Fact]
    public void After_a_submit_the_board_has_no_first_list_of_any_span_and_no_board_has_an_own_row_until_a_centre_page_loads()
    {
        _boards.Seed(3);
        _boards.Seed(3, "other");
        _boards.Report("me", 5);
        _boards.Report("me", 5, "other");
        foreach (var span in new[] { LeaderboardTimespan.Daily, LeaderboardTimespan.Weekly, LeaderboardTimespan.AllTime })
        {
            _boards.Run(() => Leaderboard.LoadTopScores("board", span));
        }
        _boards.Run(() => Leaderboard.LoadCenterScores("board", Daily, 5));
        _boards.Run(() => Leaderboard.LoadCenterScores("other", Daily, 5));
        Assert.NotNull(Leaderboard.GetMyScore("other", Daily));

        // A submit drops the top lists of this board for each of the three spans. It also hides
        // the own row on other boards, although their centre pages stay cached.
        _boards.Run(() => Leaderboard.SubmitScoreAsync(9_999, "board", "won"));

        Assert.All(new[] { LeaderboardTimespan.Daily, LeaderboardTimespan.Weekly, LeaderboardTimespan.AllTime },
            span => Assert.Null(Leaderboard.GetTopScores("board", span)));
        Assert.Null(Leaderboard.GetMyScore("board", Daily));
        Assert.Null(Leaderboard.GetMyScore("other", Daily));
        _boards.Run(() => Leaderboard.LoadCenterScores("other", Daily, 5));
        Assert.Equal(5UL, Leaderboard.GetMyScore("other", Daily)!.Value);
        // The second load of the other board brought its own row back from the cached page, so the
        // service still saw one centre request for it.
        Assert.Single(_boards.Served(LeaderboardWire.CenterAction), sent => sent[LeaderboardWire.LeaderboardKey] == "herodefence.other");
        // The submitted board's centre page was dropped, so this load fetches the new score and
        // its metadata.
        var mine = _boards.Run(() => Leaderboard.LoadCenterScores("board", Daily, 5))!;
        Assert.Equal((9_999UL, "won"), (Leaderboard.GetMyScore("board", Daily)!.Value, Leaderboard.GetMyScore("board", Daily)!.Metadata));
        Assert.Contains(Leaderboard.GetMyScore("board", Daily), mine);
    }

    [Fact]
    public void With_ten_row_pages_stored_first_the_own_row_is_looked_for_only_in_them()
    {
        _boards.Seed(3);
        _boards.Seed(3, "other");
        _boards.Report("me", 5);
        _boards.Report("me", 5, "other");
        _boards.Run(() => Leaderboard.LoadCenterScores("board", Daily, 10));
        // The own row is searched for in pages of the row count recorded first, here 10, and that
        // count is shared by the boards. This page of five does not change it, so the lookup on
        // the other board finds nothing.
        _boards.Run(() => Leaderboard.LoadCenterScores("other", Daily, 5));

        Assert.NotNull(Leaderboard.GetMyScore("board", Daily));
        Assert.Null(Leaderboard.GetMyScore("other", Daily));
        Assert.Null(Leaderboard.GetMyLastScore("board", Daily));
    }

    [Fact]
    public void Updating_the_metadata_changes_the_own_row_of_every_current_centre_page_and_leaves_first_lists_alone()
    {
        _boards.Report("me", 5);
        _boards.Report("me", 5, "other");
        var top = _boards.Run(() => Leaderboard.LoadTopScores("board", Daily))!;
        _boards.Run(() => Leaderboard.LoadCenterScores("board", Daily, 5));
        _boards.Run(() => Leaderboard.LoadCenterScores("other", LeaderboardTimespan.Weekly, 5));
        _boards.Run(() => Leaderboard.LoadLastCenterScores("board", Daily, 5));
        // The name is changed before the update, which takes the current user name along with the
        // new metadata.
        UserData.UserName = "Renamed";

        _boards.Run(() => Leaderboard.UpdateMetaData("board", "new"));

        Assert.Equal(("Renamed", "new"), (Leaderboard.GetMyScore("board", Daily)!.UserName, Leaderboard.GetMyScore("board", Daily)!.Metadata));
        // Only one board is sent to the service, but the cached own row of another board and span
        // takes the new metadata as well.
        Assert.Equal("new", Leaderboard.GetMyScore("other", LeaderboardTimespan.Weekly)!.Metadata);
        // The top list holds its own copy of the row, which keeps the name and metadata from the
        // report.
        Assert.Equal(("Name me", "meta me"), (top[0].UserName, top[0].Metadata));
        var update = Assert.Single(_boards.Served(LeaderboardWire.UpdateAction));
        Assert.Equal("herodefence.board", update[LeaderboardWire.LeaderboardKey]);
    }

    [Fact]
    public void A_centre_page_answered_from_the_cache_records_its_row_count_again_so_the_own_row_returns_after_a_submit_elsewhere()
    {
        _boards.Report("me", 5);
        _boards.Report("me", 5, "other");
        _boards.Run(() => Leaderboard.LoadCenterScores("other", Daily, 5));

        // Submitting to one board forgets the recorded row count, which the lookup on every board
        // depends on. The other board's page is still cached but cannot be found until a load
        // records the count again.
        _boards.Run(() => Leaderboard.SubmitScoreAsync(7, "board", ""));
        Assert.Null(Leaderboard.GetMyScore("other", Daily));
        _boards.Run(() => Leaderboard.LoadCenterScores("other", Daily, 5));

        Assert.Equal(5UL, Leaderboard.GetMyScore("other", Daily)!.Value);
        Assert.Single(_boards.Served(LeaderboardWire.CenterAction));
    }

    [Fact]
    public void The_last_period_has_caches_of_its_own()
    {
        _boards.Seed(3);

        var current = _boards.Run(() => Leaderboard.LoadTopScores("board", Daily));
        var last = _boards.Run(() => Leaderboard.LoadLastTopScores("board", Daily));

        // Only the current period was seeded. The last one answers with an empty list rather than
        // null, and that list is cached too.
        Assert.Equal((3, 0), (current!.Count, last!.Count));
        Assert.Same(last, Leaderboard.GetLastTopScores("board", Daily));
        Assert.Equal(["0", "1"], _boards.Served(LeaderboardWire.TopAction).Select(sent => sent[LeaderboardWire.TimeFormKey]));
    }
}
