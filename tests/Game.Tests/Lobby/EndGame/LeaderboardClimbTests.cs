/*
 * Drives the end-of-match leaderboard climb through real screens on a headless host and checks
 * where it starts, how long it runs and where it lands. Each test first places rival accounts by
 * points, because their number alone fixes the player's rank before and after the win. WinAndClimb
 * then shows a won match, reports it and opens the climb, and the test steps the host's clock or
 * lets WatchClimb run until the climb is over. Page reads are counted from a baseline that Report
 * sets, so Report must run before PageReads means anything.
 */
using game.competition;
using game.lobby.endgame;
using Game.Tests.Boot;
using LocalServices.Backend;

namespace Game.Tests.Lobby.EndGame;

/// <summary>The leaderboard climb after a ranking gain, over the accounts the local backend ranks.</summary>
[ServicesHost]
public sealed class LeaderboardClimbTests : IDisposable
{
    private readonly EndGameScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// Baseline for PageReads: the backend's call count once the report's own continue step is
    /// over. Without it, the pages read by the rank update would count as the climb's.
    /// </summary>
    private int _readsBeforeClimb;

    /// <summary>The leaderboard pages read since the report (whose rank update reads its own).</summary>
    private int PageReads => _screens.Backend.Calls("leaderboard/ranking") - _readsBeforeClimb;

    /// <summary>
    /// Continues past the result first and takes the baseline second; swapping the two would add
    /// the report's reads to PageReads.
    /// </summary>
    private void Report(EndGameView view)
    {
        _screens.Continue(view);
        _readsBeforeClimb = _screens.Backend.Calls("leaderboard/ranking");
    }

    /// <summary>The climb's wait, its run and the own row's landing (1 s move, 0.5 s and 0.2 s scales).</summary>
    private static double ContinueAfter(double runSeconds) => EndGamePVPLeaderboardList.kWaitSeconds + runSeconds + 1.7;

    /// <summary>
    /// Screen-space height, so elements under different parents can be compared, such as a list row
    /// and the container of the player's own row.
    /// </summary>
    private static float CentreHeight(Engine.Component element) => element.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center.Y;

    /// <summary>A won match at 1000 points (+25) is reported and the climb opened.</summary>
    private EndGameView WinAndClimb()
    {
        // The account has to hold 1000 points before the match is registered, since the +25 is
        // added to them. Rivals at 1010 therefore lie between the old and new score and are the
        // ones passed, while those at 2000 stay ahead.
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1000, 2));
        var view = _screens.Show(_screens.Registered(won: true));
        Report(view);
        _screens.OpenClimb(view);
        return view;
    }

    [Fact]
    public void A_climb_from_450_to_120_starts_100_places_below_at_220_reads_pages_2_and_3_and_runs_4_s_to_the_player_s_row()
    {
        // 119 rivals stay ahead and 330 are passed, so the true ranks are 119 + 330 + 1 = 450
        // before and 119 + 1 = 120 after. The drop of 330 places is cut to 100, which makes the
        // shown start 220.
        _screens.Others(119, 2000);
        _screens.Others(330, 1010);

        var view = WinAndClimb();

        Assert.Equal((120, 220, 2), (view.myRank, view.prevRank!.data!.rank, PageReads));
        // Ranks 120 to 220 lie on pages 2 and 3 of 100 rows each, so record 0 is the first of page
        // 2 (rank 101) and both pages together give 200 records.
        Assert.Equal(_screens.Backend.Run(() => global::game_service.GameService.GetLeaderboard(2, 100)).data!.docs[0].userID, view.seasonRecords[0].userID);
        Assert.Equal(200, view.seasonRecords.Count);
        Assert.False(view.top3Parent!.ActiveSelf);
        var list = view.leaderboardList!;
        // topRank is the number of ranks above the first record. Slot 0 shows the record three
        // after the first item, so its rank is topRank + FirstItem + 4, here 100 + 120 + 4 = 224.
        Assert.Equal((100, 120, "220"), (list.topRank, list.FirstItem, view.mySlot!.rankText!.text));
        Assert.Equal((224, false), (list.Slot(0)!.Rank, view.closeLeaderboardButton!.SceneObject.ActiveSelf));

        // Stops two seconds into the four-second run, where the counter must have left 220 without
        // having reached 120.
        _screens.Host.RunSeconds(EndGamePVPLeaderboardList.kWaitSeconds + 2);
        Assert.InRange(int.Parse(view.mySlot.rankText.text, System.Globalization.CultureInfo.InvariantCulture), 121, 214);
        _screens.Host.StepUntil(() => list.upRankSound!.Controller is not null, 5, "the rank-up sound of a step");

        // 100 places run 4 s: the value goes from item 111 to item 16, whose row is the player at 120; the end
        // sound follows the run's end after its delay, while the rank-up sound is stopped.
        var beforeEndSound = _screens.Host.Frame;
        _screens.Host.StepUntil(() => list.endSound!.Controller is not null, 40, "the end sound");
        // Two of the run's seconds have already passed, so only the rest plus the sound's delay
        // remains. The tolerance absorbs the steps spent waiting for the rank-up sound.
        Assert.Equal(EndGamePVPLeaderboardList.kLongRunSeconds - 2 + EndGameViewLook.kDelayEndSound, (_screens.Host.Frame - beforeEndSound) * _screens.Host.FixedStep, 0.25);
        Assert.Null(list.upRankSound!.Controller);
        Assert.Equal(1.7 - EndGameViewLook.kDelayEndSound, _screens.WatchClimb(view), 0.25);
        Assert.Equal((16, "120"), (list.FirstItem, view.mySlot.rankText.text));
        // The player's row in the list is fully transparent because the separate own row has
        // landed at the same height; showing both would draw the player twice.
        Assert.Equal((120, _screens.UserId, 0f), (list.Slot(0)!.Rank, list.Slot(0)!.Record!.userID, list.Slot(0)!.group!.alpha));
        Assert.Equal(CentreHeight(list.Slot(0)!), CentreHeight(list.mySlotContainer!), 1);
    }

    [Fact]
    public void After_the_climb_the_board_scrolls_by_hand_over_every_row_read_and_a_row_ignores_a_binding_of_another_item()
    {
        _screens.Others(119, 2000);
        _screens.Others(330, 1010);
        var view = WinAndClimb();
        _screens.WatchClimb(view);
        var list = view.leaderboardList!;
        var scroll = list.list!.scrollRect!;

        // Position 1 is the top and 0 the bottom. At the top, slot 0 holds record 3 (rank 104); at
        // the bottom, slot 4 holds record 192 + 3 + 4 = 199, rank 300, the last one read.
        scroll.verticalNormalizedPosition = 1;
        _screens.Host.Step();
        Assert.Equal((0, 104, view.seasonRecords[3].userID), (list.FirstItem, list.Slot(0)!.Rank, list.Slot(0)!.Record!.userID));
        scroll.verticalNormalizedPosition = 0;
        _screens.Host.Step();
        Assert.Equal((192, 300, view.seasonRecords[199].userID), (list.FirstItem, list.Slot(4)!.Rank, list.Slot(4)!.Record!.userID));

        // A holder accepts a record only for the item it currently stands for. Binding item 193 to
        // the holder of 192 changes nothing, while binding 192 replaces the record and keeps rank
        // 296, which comes from the item's position.
        var holder = (EndGamePVPLeaderboardViewsHolder)list.list.ActiveCells[192];
        holder.Bind(view.seasonRecords[0], 193);
        Assert.Equal((296, view.seasonRecords[195].userID), (holder.Slot!.Rank, holder.Record!.userID));
        holder.Bind(view.seasonRecords[0], 192);
        Assert.Equal((296, view.seasonRecords[0].userID), (holder.Slot.Rank, holder.Slot.Record!.userID));
    }

    /// <summary>
    /// Pins both sides of the limit: 50 places still take the short run and 51 the long one. Five
    /// rivals stay ahead, so the player ends at 6 and starts at 6 + passed, that is 56 or 57.
    /// </summary>
    [Theory]
    [InlineData(50, EndGamePVPLeaderboardList.kShortRunSeconds)]
    [InlineData(51, EndGamePVPLeaderboardList.kLongRunSeconds)]
    public void A_climb_of_50_places_runs_2_s_and_one_of_51_runs_4_s(int passed, float runSeconds)
    {
        _screens.Others(5, 2000);
        _screens.Others(passed, 1010);

        var view = WinAndClimb();

        Assert.Equal((6, 6 + passed), (view.myRank, view.prevRank!.data!.rank));
        Assert.Equal(ContinueAfter(runSeconds), _screens.WatchClimb(view), 0.15);
        Assert.Equal("6", view.mySlot!.rankText!.text);
    }

    [Fact]
    public void A_climb_from_80_to_3_lands_on_the_transparent_third_podium_slot_and_shows_continue_after_4_7_s()
    {
        _screens.Others(2, 2000);
        _screens.Others(77, 1010);

        var view = WinAndClimb();

        Assert.Equal((3, 80), (view.myRank, view.prevRank!.data!.rank));
        Assert.True(view.mySlot3rd!.SceneObject.ActiveSelf);
        // Stops 0.2 s before the wait ends, when the podium slot must still be opaque. A podium
        // landing has no run, so 0.2 + 1.7 = 1.9 s remain although 77 places were gained.
        _screens.Host.RunSeconds(EndGamePVPLeaderboardList.kWaitSeconds - 0.2);
        Assert.Equal(1f, view.top3rd!.group!.alpha);
        Assert.Equal(ContinueAfter(0) - EndGamePVPLeaderboardList.kWaitSeconds + 0.2, _screens.WatchClimb(view), 0.15);
        Assert.Equal(0f, view.top3rd.group.alpha);
        Assert.Equal(1f, view.top2nd!.group!.alpha);
        Assert.Equal(CentreHeight(view.top3rd), CentreHeight(view.leaderboardList!.mySlotContainer!), 1);
        Assert.Equal(System.Numerics.Vector3.One, view.leaderboardList.mySlotContainer!.Transform.LocalScale);
    }

    [Fact]
    public void An_unranked_player_reaching_rank_5_climbs_from_55_reading_page_1_over_five_rows_without_the_podium()
    {
        _screens.Others(4, 2000);
        // Armed before the match is shown, the failure hits the rank read from before the win and
        // leaves the player unranked. The start is then set 50 places below the new rank: 5 + 50 =
        // 55, which takes the short run.
        _screens.Service.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502));

        var view = WinAndClimb();

        Assert.True(view.isUnranked);
        Assert.Equal((5, 55, 1), (view.myRank, view.prevRank!.data!.rank, PageReads));
        Assert.False(view.top3Parent!.ActiveSelf);
        Assert.Equal(5 * (EndGameViewLook.kRowHeight + EndGameViewLook.kRowSpacing), view.leaderboardList!.content!.sizeDelta.Y);
        Assert.True(view.mySlot!.SceneObject.ActiveSelf);
        Assert.Equal(LeaderboardRowLook.kUnrankedText, view.mySlot.rankText!.text);
        Assert.Equal(ContinueAfter(EndGamePVPLeaderboardList.kShortRunSeconds), _screens.WatchClimb(view), 0.15);
        Assert.Equal("5", view.mySlot.rankText.text);
    }

    [Fact]
    public void Rank_4_shows_the_podium_filled_with_the_first_three_over_two_rows_and_closing_shows_continue()
    {
        // No rival sits at 1010, so the win passes nobody and the rank is 4 on both sides. The
        // podium takes the first three records, which leaves the player's as the only one for the
        // rows.
        _screens.Others(3, 2000);

        var view = WinAndClimb();

        Assert.Equal(4, view.myRank);
        Assert.True(view.top3Parent!.ActiveSelf);
        Assert.Equal([(1, view.seasonRecords[0].userID), (2, view.seasonRecords[1].userID), (3, view.seasonRecords[2].userID)],
            new[] { view.top1st!, view.top2nd!, view.top3rd! }.Select(slot => (slot.Rank, slot.Record!.userID)));
        Assert.Equal(2 * (EndGameViewLook.kRowHeight + EndGameViewLook.kRowSpacing), view.leaderboardList!.content!.sizeDelta.Y);
        Assert.Equal((4, _screens.UserId), (view.leaderboardList.Slot(0)!.Rank, view.leaderboardList.Slot(0)!.Record!.userID));
        Assert.Null(view.leaderboardList.Slot(1));

        _screens.WatchClimb(view);
        // The listed row is hidden under the landed own row; closing the board has to make it
        // opaque again.
        Assert.Equal(0f, view.leaderboardList.Slot(0)!.group!.alpha);
        view.closeLeaderboardButton!.Click();
        Assert.Equal(1f, view.leaderboardList.Slot(0)!.group!.alpha);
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
    public void A_failed_rank_read_inside_the_climb_shows_the_panel_and_continue_without_a_climb()
    {
        _screens.Others(3, 2000);
        _screens.SetAccount(account => (account.RankingPoint, account.Energy) = (1000, 2));
        var view = _screens.Show(_screens.Registered(won: true));
        Report(view);
        // Armed only after the report, so the rank update succeeds and the climb's own read fails.
        // No page is then requested, and the close button is up at once instead of after a
        // landing.
        _screens.Service.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502));

        _screens.OpenClimb(view);

        Assert.Equal((-1, 0, 0), (view.myRank, view.seasonRecords.Count, PageReads));
        Assert.True(view.leaderboardPanel!.ActiveSelf);
        Assert.False(view.top3Parent!.ActiveSelf);
        Assert.True(view.closeLeaderboardButton!.SceneObject.ActiveSelf);
    }
}
