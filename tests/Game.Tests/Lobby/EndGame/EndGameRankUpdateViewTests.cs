/*
 * Checks the rank panel that the end view fills after a ranked match is reported. The constructor
 * puts two blocks of other players on the local backend, which fixes the places the player can
 * move between. Report sends one match and opens the rewards, where the panel compares the place
 * read before the report with the one read after it. Armed faults on the rank read cover the cases
 * in which one or both places are missing.
 */
using game.lobby.endgame;
using game.social.ranking;
using LocalServices.Backend;

namespace Game.Tests.Lobby.EndGame;

/// <summary>The rank update under the rewards of a ranked match's end view, over the accounts the local backend ranks.</summary>
[ServicesHost]
public sealed class EndGameRankUpdateViewTests : IDisposable
{
    private readonly EndGameScreens _screens = new();

    /// <summary>
    /// With 1000 points the player has 119 + 330 = 449 accounts ahead and stands at 450. A win
    /// lifts him above 1010 but not 2000, which leaves 119 ahead and makes him 120.
    /// </summary>
    public EndGameRankUpdateViewTests()
    {
        _screens.Others(119, 2000);
        _screens.Others(330, 1010);
    }

    public void Dispose() => _screens.Dispose();

    private static EndGameRankRows Rows(EndGameView view) => view.rankRows!;

    /// <summary>A match at 1000 points with energy reported from its end view.</summary>
    private EndGameView Report(bool won)
    {
        // Changes the energy alone, so the ranking points a test set before the call are kept.
        _screens.SetAccount(account => account.Energy = 2);
        var view = _screens.Show(_screens.Registered(won));
        _screens.Continue(view);
        return view;
    }

    [Fact]
    public void A_win_from_place_450_to_120_shows_the_move_and_the_rows_around_120_with_the_players_own_marked()
    {
        _screens.SetAccount(account => account.RankingPoint = 1000);

        var view = Report(won: true);

        var rows = Rows(view);
        Assert.True(rows.SceneObject.ActiveInHierarchy);
        Assert.Equal(("450" + EndGameRankSlot.kMoveSeparator + "120", true), (rows.ownSlot!.rankText!.text, rows.ownSlot.IsOwn));
        Assert.Equal([119, 120, 121, 122], rows.slots.Select(static slot => slot.Rank));
        Assert.Equal([false, true, false, false], rows.slots.Select(static slot => slot.IsOwn));
        // Ids count from 0, so the last of the 119 players at 2000 points ends in 118; the row
        // after the player's own is the first with 1010.
        Assert.Equal(("other-2000-118", "1010"), (rows.slots[0].nameText!.text, rows.slots[2].pointsText!.text));
        Assert.Equal(rows.slots[1].ownColor, rows.slots[1].background!.color);
        Assert.Equal(rows.slots[0].rowColor, rows.slots[0].background!.color);
    }

    [Fact]
    public void The_next_match_on_the_same_view_lists_only_its_own_rows()
    {
        _screens.SetAccount(account => account.RankingPoint = 1000);
        var first = Report(won: true);
        _screens.Continue(first);
        _screens.Continue(first);

        var view = Report(won: false);

        var update = Rows(view).update!;
        Assert.Same(first, view);
        // Rows left over from the first match would repeat ranks, and the two counts would differ.
        Assert.Equal(update.leaderboardList.Count, update.leaderboardList.Select(static row => row.rank).Distinct().Count());
        Assert.Equal(120, update.pastRecord!.data!.rank);
        var now = update.newRecord!.data!.rank;
        Assert.Contains(Rows(view).slots, slot => slot.IsOwn && slot.Rank == now);
    }

    [Fact]
    public void A_player_whose_place_before_could_not_be_read_shows_an_unranked_move()
    {
        _screens.SetAccount(account => account.RankingPoint = 1000);
        // The fault hits the first read, the place before the match; the read after it succeeds
        // and still gives 120.
        _screens.Service.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502));

        var view = Report(won: true);

        Assert.True(view.isUnranked);
        Assert.Equal(game.competition.LeaderboardRowLook.kUnrankedText + EndGameRankSlot.kMoveSeparator + "120", Rows(view).ownSlot!.rankText!.text);
        Assert.Equal([119, 120, 121, 122], Rows(view).slots.Select(static slot => slot.Rank));
    }

    [Fact]
    public void No_points_change_and_failed_rank_reads_leave_the_panel_hidden()
    {
        // At 0 points a loss takes nothing away, so there is no move to show.
        _screens.SetAccount(account => account.RankingPoint = 0);
        var unchanged = Report(won: false);
        Assert.False(Rows(unchanged).SceneObject.ActiveSelf);
        _screens.Continue(unchanged);

        _screens.SetAccount(account => account.RankingPoint = 1000);
        // Two faults cover the read before the report and the one after it. The rewards page still
        // opens, as state 1 shows.
        _screens.Service.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502), times: 2);
        var failed = Report(won: true);

        Assert.Equal(1, failed.state);
        Assert.False(Rows(failed).SceneObject.ActiveSelf);
    }
}
