using Game.Tests.Boot;
using LocalServices.Backend;

namespace Game.Tests.Lobby.EndGame;

/// <summary>The leaderboard climb after a ranking gain, over the accounts the local backend ranks.</summary>
public sealed class LeaderboardClimbTests : IDisposable
{
    private readonly EndGameScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    private int PageReads => _screens.Backend.Calls("leaderboard/ranking");

    /// <summary>A won match at 1000 points (+25) is reported and the climb opened.</summary>
    private EndGameView WinAndClimb()
    {
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1000, 2));
        var view = _screens.Show(_screens.Registered(won: true));
        _screens.Continue(view);
        _screens.OpenClimb(view);
        return view;
    }

    [Fact]
    public void A_climb_from_450_to_120_starts_100_places_below_at_220_and_reads_pages_2_and_3()
    {
        _screens.Others(119, 2000);
        _screens.Others(330, 1010);

        var view = WinAndClimb();

        Assert.Equal((120, 220, 2), (view.myRank, view.prevRank!.data!.rank, PageReads));
        Assert.Equal(_screens.Backend.Run(() => game_service.GameService.GetLeaderboard(2, 100)).data!.docs[0].userID, view.seasonRecords[0].userID);
        Assert.Equal(200, view.seasonRecords.Count);
        Assert.Equal((100, 120), (view.leaderboardList!.TopRank, view.mySlot!.Rank));
        Assert.False(view.top3Parent!.ActiveSelf);
    }

    [Fact]
    public void An_unranked_player_reaching_rank_5_climbs_from_55_reading_page_1_over_five_rows_without_the_podium()
    {
        _screens.Others(4, 2000);
        _screens.Service.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502));

        var view = WinAndClimb();

        Assert.True(view.isUnranked);
        Assert.Equal((5, 55, 1), (view.myRank, view.prevRank!.data!.rank, PageReads));
        Assert.False(view.top3Parent!.ActiveSelf);
        Assert.Equal(5 * (EndGameViewLook.kRowHeight + EndGameViewLook.kRowSpacing), view.leaderboardList!.content!.sizeDelta.Y);
        Assert.True(view.mySlot!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rank_4_shows_the_podium_filled_with_the_first_three_over_two_rows_and_closing_shows_continue()
    {
        _screens.Others(3, 2000);

        var view = WinAndClimb();

        Assert.Equal(4, view.myRank);
        Assert.True(view.top3Parent!.ActiveSelf);
        Assert.Equal([(1, view.seasonRecords[0].userID), (2, view.seasonRecords[1].userID), (3, view.seasonRecords[2].userID)],
            new[] { view.top1st!, view.top2nd!, view.top3rd! }.Select(slot => (slot.Rank, slot.Record!.userID)));
        Assert.Equal(2 * (EndGameViewLook.kRowHeight + EndGameViewLook.kRowSpacing), view.leaderboardList!.content!.sizeDelta.Y);

        view.closeLeaderboardButton!.Click();
        Assert.False(view.leaderboardObject!.ActiveSelf);
        Assert.True(view.continueButton!.SceneObject.ActiveSelf);
        _screens.Continue(view);
        Assert.False(view.View.IsVisible);
    }

    [Fact]
    public void Rank_1_takes_the_first_own_row_alone()
    {
        var view = WinAndClimb();

        Assert.Equal(1, view.myRank);
        Assert.Equal([false, true, false, false], new[] { view.mySlot!, view.mySlot1st!, view.mySlot2nd!, view.mySlot3rd! }.Select(slot => slot.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_failed_rank_read_inside_the_climb_shows_the_panel_without_a_climb()
    {
        _screens.Others(3, 2000);
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1000, 2));
        var view = _screens.Show(_screens.Registered(won: true));
        _screens.Continue(view);
        _screens.Service.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502));

        _screens.OpenClimb(view);

        Assert.Equal((-1, 0, 0), (view.myRank, view.seasonRecords.Count, PageReads));
        Assert.True(view.leaderboardPanel!.ActiveSelf);
        Assert.False(view.top3Parent!.ActiveSelf);
    }
}
