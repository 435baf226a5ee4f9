/*
 * Runs the PvP ranking screen against the local backend and checks its rows, its own-rank row and
 * the page requests each action costs. Players fills the board before Open shows the screen, and
 * Settle waits for both lists and the own row to finish loading. Waiting takes real time, whereas
 * each frame moves game time by a fixed step, so a test decides exactly how old the cached board
 * is. The dirty flag in GameGlobals is shared with the screen: tests raise it to force a read, and
 * a successful load clears it.
 */
using Engine.Tests.UI;
using game.battle.hud;
using game.competition;
using game.core;
using game.lobby.view;
using game.social.ranking;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Social.Ranking;

/// <summary>
/// The PvP ranking screen over the local backend: the first load, the 120 s cache and the dirty flag, paging as
/// the list reaches the last loaded row, the floating own row, last season's board and a load whose page fails.
/// </summary>
[ServicesHost]
public sealed class LeaderboardViewTests : IDisposable
{
    private const string kPageRoute = "leaderboard/ranking";
    private const string kSeasonRoute = "leaderboard/season";
    private const string kUserRoute = "leaderboard/user/{id}";

    private readonly LocalBackend _backend;
    private readonly UiDriver _ui;

    /// <summary>
    /// The profile is selected before the login, and the game configuration is fetched after it,
    /// because the season label and last season's board need the current season from
    /// GameService.ConfigData.
    /// </summary>
    public LeaderboardViewTests()
    {
        _backend = new LocalBackend();
        BootLoader.SelectProfile("Local");
        _backend.Login();
        _backend.Run(GameService.GetGameConfig);
        _ui = new UiDriver(_backend.Host);
        // One frame now counts as one second, so Frames(121) takes the board past its 120-second
        // cache.
        _backend.Host.FixedStep = 1;
    }

    public void Dispose() => _backend.Dispose();

    private BackendService Service => _backend.Services.Backend;

    private int Pages => _backend.Calls(kPageRoute);

    private void Players(int others, int myRank) => RankedBoard.Fill(Service, _backend.User.UserId, others, myRank);

    /// <summary>Opens the screen (built the first time) and waits in real time, without game time, for its load and own row.</summary>
    private LeaderboardView Open()
    {
        var view = LeaderboardView.Show();
        _ui.Frame();
        Settle(view);
        return view;
    }

    /// <summary>
    /// Both lists and the own row load independently, so all three must have completed. The last
    /// frame lets the lists build their cells from the new rows.
    /// </summary>
    private void Settle(LeaderboardView view)
    {
        var lists = new[] { view.leaderboardOSA!, view.lastleaderboardOSA! };
        _backend.Host.Wait(async () =>
        {
            while (lists.Any(static list => !list.Loading.IsCompleted) || !view.OwnRow.IsCompleted)
            {
                await Task.Delay(5);
            }
        });
        _ui.Frame();
    }

    /// <summary>
    /// Showing another lobby tab takes the ranking screen off; the view itself is kept and used
    /// again by the next Open.
    /// </summary>
    private void Close() => LobbyView.Show(LobbyNames.kLobbyTab);

    /// <summary>
    /// The list recycles its cells, so just the rows near the viewport are found here. The cells
    /// are keyed by item index, and sorting by that key gives them from top to bottom.
    /// </summary>
    private static List<int> ShownPlaces(UIPVPLeaderboardOSA list) =>
        [.. list.list!.ActiveCells.OrderBy(static pair => pair.Key).Select(static pair => ((PVPLeaderboardViewsHolder)pair.Value).Slot!.Rank)];

    private void ScrollTo(UIPVPLeaderboardOSA list, int item)
    {
        var recycling = list.list!;
        var scroll = recycling.scrollRect!;
        // This is the distance the content can travel. The scroll position runs from 1 at the top
        // to 0 at the bottom, so an item a quarter of the way down needs 0.75. The content must be
        // taller than the viewport, or there is nothing to divide by.
        var range = scroll.content!.sizeDelta.Y - scroll.Viewport.Size.Y;
        scroll.verticalNormalizedPosition = 1 - recycling.PositionOf(item, 0) / range;
        _ui.Frame();
    }

    [Fact]
    public void The_first_opening_fills_the_podium_the_list_from_rank_4_the_own_row_and_the_season_label()
    {
        Players(20, 12);

        var view = Open();

        var podium = view.top3Parent!.GetComponentsInChildren<UILeaderboardSlot>(true);
        Assert.Equal(["P1", "P2", "P3"], podium.Select(static slot => slot.nameText!.text));
        // The board holds 20 others and the player; the first three go to the podium, which leaves
        // 18 cells starting at rank 4.
        Assert.Equal(21 - 3, view.leaderboardOSA!.list!.CellCount);
        Assert.Equal(4, ShownPlaces(view.leaderboardOSA)[0]);
        Assert.Equal(("12", HudTexts.Number(RankedBoard.PointsAt(12))), (view.mySlot!.rankText!.text, view.mySlot.scoreText!.text));
        Assert.Equal(12, view.myRank);
        // The season number is shown one higher than it is stored.
        Assert.Equal(LeaderboardView.kSeasonPrefix + (GameService.ConfigData!.currentSeason + 1), view.seasonText!.text);
        Assert.False(GameGlobals.PvpLeaderboardDirty);
    }

    /// <summary>
    /// At 60 seconds the cached board is still good, at 121 it has expired, and the dirty flag
    /// forces a read after just 10.
    /// </summary>
    public static TheoryData<int, bool, int> Reopenings => new()
    {
        { 60, false, 0 },
        { 121, false, 1 },
        { 10, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Reopenings))]
    public void Reopening_reads_the_pages_again_only_after_120_seconds_or_once_the_board_is_dirty(int seconds, bool dirty, int expectedPages)
    {
        Players(20, 12);
        var view = Open();
        Close();
        _ui.Frames(seconds);
        GameGlobals.PvpLeaderboardDirty = dirty;
        var before = Pages;

        Open();

        Assert.Equal(expectedPages, Pages - before);
        Assert.Equal(21, view.seasonRecords.Count);
    }

    [Fact]
    public void A_load_asked_while_one_runs_joins_it()
    {
        Players(20, 12);
        var view = Open();
        // Without the flag the fresh cache would answer, and no page would be read at all.
        GameGlobals.PvpLeaderboardDirty = true;
        var before = Pages;

        var first = view.GetLeaderboardAsync(false);
        var second = view.GetLeaderboardAsync(false);
        _backend.Host.Wait(Task.WhenAll(first, second));

        // Both callers get the same task, so the second waits for the running load and adds no
        // request.
        Assert.Same(first, second);
        Assert.Equal(1, Pages - before);
    }

    [Fact]
    public void Three_rows_or_fewer_fill_the_podium_and_leave_the_list_empty()
    {
        // One other player and the signed-in one make two rows, so the third podium place has to
        // show its placeholder name and points but keep its number.
        Players(1, 0);

        var view = Open();

        var podium = view.top3Parent!.GetComponentsInChildren<UILeaderboardSlot>(true);
        Assert.Equal(0, view.leaderboardOSA!.list!.CellCount);
        Assert.Equal(("P1", UILeaderboardSlot.kEmptyName), (podium[0].nameText!.text, podium[2].nameText!.text));
        Assert.Equal(("3", UILeaderboardSlot.kEmptyPoints), (podium[2].rankText!.text, podium[2].scoreText!.text));
    }

    [Fact]
    public void Reaching_rank_100_reads_two_pages_and_rank_200_three()
    {
        Players(250, 0);
        var view = Open();
        var list = view.leaderboardOSA!;
        // The first page holds 100 rows, three of them on the podium.
        Assert.Equal(97, list.list!.CellCount);

        var before = Pages;
        ScrollTo(list, list.list.CellCount - 1);
        Settle(view);
        // Growing the list reads it again from the first page, so reaching page 2 costs two
        // requests and page 3 costs three. The rows grow from 100 to 200 and then to all 251.
        Assert.Equal((2, 2, 197), (Pages - before, view.page, list.list.CellCount));

        before = Pages;
        ScrollTo(list, list.list.CellCount - 1);
        Settle(view);
        Assert.Equal((3, 3, 251 - 3), (Pages - before, view.page, list.list.CellCount));
        // The list was scrolled to item 196, which is rank 200. Seeing that rank exactly once
        // shows that the reload kept the place and repeated no row.
        Assert.Equal(200, ShownPlaces(list).Where(static place => place == 200).Single());
    }

    [Fact]
    public void A_player_ranked_2_never_sees_the_floating_row_also_while_scrolling()
    {
        // Rank 2 stands on the podium and has no row in the list, so the floating row must stay
        // hidden at the top and further down.
        Players(100, 2);
        var view = Open();
        var own = view.leaderboardOSA!.mySlotContainer!;
        var shownAtTop = own.ActiveSelf;
        ScrollTo(view.leaderboardOSA, 50);
        Assert.False(shownAtTop || own.ActiveSelf);
    }

    [Fact]
    public void A_player_ranked_57_sees_the_floating_row_except_while_the_row_of_rank_57_shows()
    {
        Players(100, 57);
        var view = Open();
        var list = view.leaderboardOSA!;
        var own = list.mySlotContainer!;
        Assert.True(own.ActiveSelf);

        // Item 0 is rank 4, so the row of rank 57 is item 53. Item 80 below is rank 84, far enough
        // on for the player's row to leave the view.
        ScrollTo(list, 57 - 4);
        Assert.Contains(57, ShownPlaces(list));
        Assert.False(own.ActiveSelf);

        ScrollTo(list, 80);
        Assert.True(own.ActiveSelf);
    }

    [Fact]
    public void Last_season_is_read_once_however_often_its_tab_opens()
    {
        // Seeds eight rows under the current season's key, which the constructor's configuration
        // call has made known. Their points fall from 2999, so Old1 leads.
        Service.Documents.UpdateCatalogue<SeasonLeaderboardCatalogue>(catalogue => catalogue.Seasons[GameService.ConfigData!.currentSeason] =
            new SeasonRanking(0, 0, [.. Enumerable.Range(1, 8).Select(static i => new RankingRow($"old-{i}", $"Old{i}", 3000 - i, string.Empty))]));
        Players(20, 12);
        var view = Open();

        for (var opening = 0; opening < 2; opening++)
        {
            // Swapping the panels is how the tab opens: activating a panel starts its list's load.
            // The second round shows that last season's rows are kept without another request.
            view.leaderboardPanel!.SetActive(false);
            view.lastLeaderboardPanel!.SetActive(true);
            _ui.Frame();
            Settle(view);
            view.lastLeaderboardPanel.SetActive(false);
            view.leaderboardPanel.SetActive(true);
            Settle(view);
        }

        Assert.Equal(1, _backend.Calls(kSeasonRoute));
        Assert.Equal("Old1", view.lastTop3Parent!.GetComponentsInChildren<UILeaderboardSlot>(true)[0].nameText!.text);
        Assert.Equal(8 - 3, view.lastleaderboardOSA!.list!.CellCount);
    }

    [Fact]
    public void A_load_whose_page_fails_keeps_the_rows_shown_and_the_dirty_flag_and_the_next_load_tries_again()
    {
        Players(150, 12);
        var view = Open();
        // Asks for two pages, so all 151 rows are loaded before the failure is tried.
        view.page = 2;
        GameGlobals.PvpLeaderboardDirty = true;
        view.leaderboardOSA!.RefreshBoard();
        Settle(view);
        Assert.Equal(151, view.seasonRecords.Count);
        // Drops the leader to the bottom on the server, so a successful read would put P2 first.
        // P1 still leading after the failure therefore means the old rows were kept.
        Service.Accounts.Update("player-000", account => account.RankingPoint = 1);
        GameGlobals.PvpLeaderboardDirty = true;
        Service.Faults.Arm(kPageRoute, BackendFault.Status(502));

        view.leaderboardOSA.RefreshBoard();
        Settle(view);

        // The flag stays raised after the failure, so the next load cannot be answered from the
        // cache.
        Assert.Equal((151, "P1", true), (view.seasonRecords.Count, view.seasonRecords[0].name, GameGlobals.PvpLeaderboardDirty));
        Assert.Equal("P1", view.top3Parent!.GetComponentsInChildren<UILeaderboardSlot>(true)[0].nameText!.text);

        // Nothing is disarmed in between, so the armed fault is spent by now and this load goes
        // through, brings the new order and clears the flag.
        view.leaderboardOSA.RefreshBoard();
        Settle(view);

        Assert.Equal((151, "P2", false), (view.seasonRecords.Count, view.seasonRecords[0].name, GameGlobals.PvpLeaderboardDirty));
    }

    [Fact]
    public void A_failed_own_rank_read_shows_the_player_unranked()
    {
        Players(20, 12);
        // Armed before Open, as the own rank is read during the opening. The board pages use
        // another route and still load.
        Service.Faults.Arm(kUserRoute, BackendFault.Status(502));

        var view = Open();

        Assert.Equal((0, null), (view.myRank, view.myRecord));
        Assert.Equal(LeaderboardRowLook.kUnrankedText, view.mySlot!.rankText!.text);
    }
}
