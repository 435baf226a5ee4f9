/*
 * Shows the score board panel, scrolls and switches its lists, and compares the rows with the
 * client's cache and with the requests the services recorded. Show activates the panel, which
 * starts the first loads, so a test seeds its rows or holds its pages before calling it. Settle
 * then alternates a frame with a wait for the loads under way. Requests are counted through Served
 * for the web boards and through Calls for the game-service boards, which is how a test proves
 * that nothing was sent twice.
 */
using kolra.leaderboard;
using kolra.leaderboard.widgets;
using kolra.web;
using Engine;
using Engine.UI;
using game.social.ranking;
using Wire;

namespace Game.Tests.Social;

/// <summary>
/// The widgets of the ranking screen's score boards, the web service family over the local leaderboard service and the
/// game-service family over <see cref="FakeGameScoreService"/>. Each frame waits for the loads the widgets started,
/// so nothing depends on how fast the service answers.
/// </summary>
[ServicesHost]
public sealed class LeaderboardWidgetTests : IDisposable
{
    private const string Web = ScoreBoardsPanel.kWebBoard;
    private const string Games = ScoreBoardsPanel.kGameBoard;

    private readonly LocalLeaderboards _boards = new();
    private readonly FakeGameScoreService _service = new() { Authenticated = true };
    private readonly Boards _scene;

    public LeaderboardWidgetTests()
    {
        // The game service is set before the panel is built, so the widgets never meet an earlier
        // test's service. The local boards are already up by then, because field initializers run
        // before this body.
        SocialWrapper.Service = _service;
        _scene = new Boards();
    }

    public void Dispose() => _boards.Dispose();

    [Fact]
    public void The_web_top_list_grows_page_by_page_as_its_last_row_is_bound_and_then_sends_nothing()
    {
        _boards.Seed(60, Web);
        Show();
        Assert.Equal(25, _scene.webTop.RowCount);

        // The first page holds 25 rows, the second brings 50 and the third only the remaining 10.
        // The last scroll binds row 60 again and must send nothing, which leaves two requests for
        // further pages in all.
        foreach (var rows in new[] { 50, 60, 60 })
        {
            ScrollToEnd(_scene.webTop.list!);
            Assert.Equal(rows, _scene.webTop.RowCount);
        }

        Assert.Equal(2, _boards.Served(LeaderboardWire.MoreAction).Count);
        Assert.Equal("60", _scene.webTop.list!.ActiveCells[59].GetComponent<UILeaderboardRecord>()!.rankText!.text);
    }

    [Fact]
    public void A_page_load_that_answers_a_new_first_list_after_a_submit_counts_that_list_rows()
    {
        _boards.Seed(60, Web);
        Show();
        ScrollToEnd(_scene.webTop.list!);
        Assert.Equal(50, _scene.webTop.RowCount);
        // A submit makes the cached lists out of date, so the next page request is answered with a
        // new first list instead of more rows for the old one.
        _boards.Run(() => Leaderboard.SubmitScoreAsync(1, Web, string.Empty));

        _scene.webTop.LoadMoreScores();
        Settle();
        // Going to the top and back to the end binds the rows anew, so the check below reads cells
        // filled from the new list and not ones left over from the 50 rows.
        _scene.webTop.list!.scrollRect!.verticalNormalizedPosition = 1;
        Settle();
        ScrollToEnd(_scene.webTop.list);

        var scores = _scene.webTop.scores;
        // The widget must hold the cache's own list, and its row count must come from that list
        // rather than from the old count plus a page.
        Assert.Same(Leaderboard.GetTopScores(Web, LeaderboardTimespan.Daily), scores);
        Assert.Equal(scores.Count, _scene.webTop.RowCount);
        // Cells are keyed by row index from 0 while ranks start at 1, so the cell at index 24 must
        // show "25".
        var lastShown = _scene.webTop.list.ActiveCells.Keys.Max();
        Assert.Equal($"{lastShown + 1}", _scene.webTop.list.ActiveCells[lastShown].GetComponent<UILeaderboardRecord>()!.rankText!.text);
    }

    [Fact]
    public void Binding_the_last_row_again_while_a_page_loads_starts_no_second_load()
    {
        _service.HoldPages = true;
        Show();
        var list = _scene.socialTop.list!;

        // Neither this scroll nor the frames after it may wait for loads: the page is held until
        // ReleasePage, so waiting for it here would not end.
        ScrollToEnd(list, settle: false);
        Settle(frames: 3, waitForLoads: false);
        // Each reset binds the visible rows again, the last one included, which is what asks for a
        // page. With loadingNewScores still set, both must be ignored.
        list.ResetItems();
        list.ResetItems();
        Assert.True(_scene.socialTop.loadingNewScores);
        _service.ReleasePage();
        Settle();

        Assert.Single(_service.Calls, call => call.StartsWith("more", StringComparison.Ordinal));
        Assert.Equal(50, _scene.socialTop.RowCount);
    }

    [Fact]
    public void A_time_setter_of_an_inactive_top_list_only_stores_and_the_list_reloads_when_enabled()
    {
        Show();
        var list = _scene.webTop;
        list.SceneObject.SetActive(false);

        list.SetTimeSpan(LeaderboardTimespan.Weekly);
        list.SetTimeForm(LeaderboardTimeForm.Last);
        Settle();
        // The single request is the one from the first Show; the two setters added none while the
        // list was inactive.
        Assert.Single(_boards.Served(LeaderboardWire.TopAction));
        list.SceneObject.SetActive(true);
        Settle();

        // Index 1 is the request sent on enabling. It carries both stored settings at once, weekly
        // as 2 and the last period as 1, so two setters cost one load.
        var weekly = _boards.Served(LeaderboardWire.TopAction)[1];
        Assert.Equal(("2", "1"), (weekly[LeaderboardWire.TimeSpanKey], weekly[LeaderboardWire.TimeFormKey]));
        Assert.Same(Leaderboard.GetLastTopScores(Web, LeaderboardTimespan.Weekly), list.scores);
    }

    [Fact]
    public void The_web_top_list_switched_to_the_last_period_shows_that_cache_without_asking_again()
    {
        _boards.Seed(3, Web);
        // Fills the cache of the last period before the panel opens. The seeded rows belong to the
        // current period, so that list is empty and the switch below must show 0 rows.
        _boards.Run(() => Leaderboard.LoadLastTopScores(Web, LeaderboardTimespan.Daily));
        Show();

        _scene.webTop.SetTimeForm(LeaderboardTimeForm.Last);
        Settle();

        Assert.Same(Leaderboard.GetLastTopScores(Web, LeaderboardTimespan.Daily), _scene.webTop.scores);
        Assert.Equal(0, _scene.webTop.RowCount);
        // One request from the load above and one from opening the panel; the switch itself adds
        // none.
        Assert.Equal(2, _boards.Served(LeaderboardWire.TopAction).Count);
    }

    [Fact]
    public void A_failed_load_keeps_the_rows_the_web_lists_show_and_an_own_row_without_a_row_stays_hidden()
    {
        _boards.Seed(8, Web);
        Show();
        var shown = _scene.webTop.scores;
        Assert.False(_scene.webMine.SceneObject.ActiveSelf);
        // Changed only after the first lists are in, so those succeed and later loads fail. The
        // all-time span has not been loaded yet, which forces the lists to ask the service instead
        // of using the cache.
        _boards.Profile.leaderboardUrl = "http://127.0.0.1:1/";

        _scene.webTop.SetTimeSpan(LeaderboardTimespan.AllTime);
        _scene.webCenter.SetTimeSpan(LeaderboardTimespan.AllTime);
        Settle();

        Assert.Same(shown, _scene.webTop.scores);
        Assert.Equal(8, _scene.webTop.RowCount);
        Assert.Equal(5, _scene.webCenter.uiList.Count(row => row.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_game_service_lists_show_names_friend_marks_and_the_cached_rows_of_another_span()
    {
        Show();
        var top = _scene.socialTop;

        top.SetTimeSpan(LeaderboardTimespan.Weekly);
        Settle();

        // Still one top-score load after the change to weekly: the rows of the other span came
        // with the first one.
        Assert.Single(_service.Calls, call => call.StartsWith($"scores {Games} TopScores", StringComparison.Ordinal));
        // Cell 1 is the second row, a friend of the player; cell 0 is checked below as one who is
        // not, so the mark has to follow the user and not the list.
        var second = top.list!.ActiveCells[1].GetComponent<UISocialLeaderboardRecord>()!;
        Assert.Equal(("Name u2", "998", "2", true), (second.nameText!.text, second.scoreText!.text, second.rankText!.text, second.friendNode!.ActiveSelf));
        Assert.False(top.list.ActiveCells[0].GetComponent<UISocialLeaderboardRecord>()!.friendNode!.ActiveSelf);
        Assert.Equal(5, _scene.socialCenter.uiList.Count(row => row.SceneObject.ActiveSelf));
        Assert.Equal("30", _scene.socialMine.rankText!.text);
    }

    [Fact]
    public void A_picture_that_comes_after_its_profile_shows_within_about_a_second()
    {
        Show();
        var record = _scene.socialTop.list!.ActiveCells[0].GetComponent<UISocialLeaderboardRecord>()!;
        Assert.False(record.avatar!.SceneObject.ActiveSelf);

        // The row is already bound when the picture arrives, so only the row's own repeated check
        // can find it. Running 1.1 intervals leaves room for one such check.
        record.profile!.Image = new Engine.Texture(4, 4);
        _boards.Host.RunSeconds(UISocialLeaderboardRecord.kImageCheckSeconds * 1.1);

        Assert.True(record.avatar.SceneObject.ActiveSelf);
        Assert.Same(record.profile.Image, record.avatar.sprite!.Texture);
    }

    private void Show()
    {
        _boards.Host.Enter();
        _scene.Show();
        Settle();
    }

    /// <summary>
    /// A normalized position of 0 is the end of the list and 1 its start. Callers that hold a page
    /// pass false for settle, as the wait would block on that page.
    /// </summary>
    private void ScrollToEnd(Engine.UI.RecyclingList list, bool settle = true)
    {
        list.scrollRect!.verticalNormalizedPosition = 0;
        if (settle)
        {
            Settle();
        }
    }

    /// <summary>Steps frames, each waiting for the loads the widgets have under way.</summary>
    private void Settle(int frames = 10, bool waitForLoads = true)
    {
        // The step comes first, because it is the frame that starts a load. The Loading tasks are
        // read again on each pass, so a load begun by the result of an earlier one is waited for
        // too.
        for (var i = 0; i < frames; i++)
        {
            _boards.Host.Step();
            if (waitForLoads)
            {
                _boards.Host.Wait(Task.WhenAll(_scene.webTop.Loading, _scene.socialTop.Loading, _scene.webCenter.Loading,
                    _scene.socialCenter.Loading, _scene.webMine.Loading, _scene.socialMine.Loading));
            }
        }
    }

    /// <summary>The score boards panel on a screen of its own, built hidden.</summary>
    private sealed class Boards
    {
        private readonly ScoreBoardsPanel _panel;

        public Boards()
        {
            var screen = UiFactory.Image(UiFactory.Canvas("Score boards", 1), "Screen", Color.Black);
            screen.RectTransform.Fill();
            _panel = ScoreBoardsPanelLook.Build(screen, 0, Color.Black);
        }

        public UITopLeaderboardOSA webTop => _panel.webTop!;
        public UICenterLeaderboard webCenter => _panel.webCenter!;
        public UIMyLeaderboardRecord webMine => _panel.webMine!;
        public UISocialTopLeaderboardOSA socialTop => _panel.socialTop!;
        public UISocialCenterLeaderboard socialCenter => _panel.socialCenter!;
        public UISocialMyLeaderboardRecord socialMine => _panel.socialMine!;

        public void Show() => _panel.SceneObject.SetActive(true);
    }
}
