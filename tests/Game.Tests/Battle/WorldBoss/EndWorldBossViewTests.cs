/*
 * Drives the end view of a world boss run against the local backend, from the report of the score
 * to the return to the lobby. A test shows the view, steps frames until Reported completes, and
 * then presses continue. OpenPlay has to come first where a score should count, because the
 * backend refuses a report without an opened run. Whether continue opens the leaderboard or goes
 * back depends on the board held in GameService.EventLeaderboardData, so tests set that shared
 * value before the press.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.battle.modes.worldboss;
using game.core;
using game_service;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>The world boss end view against the local backend: the report and its retries, the count-up, continue and the way back.</summary>
[ServicesHost]
public sealed class EndWorldBossViewTests : IDisposable
{
    private readonly WorldBossScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// Sends that end in a fault count too: three armed 502 answers give three calls.
    /// </summary>
    private int EndCalls => _screens.Backend.Calls("world-boss/end");

    /// <summary>
    /// Returns when the report has been answered, whether it was counted or refused. Tests that
    /// watch single sends show the view themselves, since they must act while the report is
    /// pending.
    /// </summary>
    private EndWorldBossView ShowAndReport(long score)
    {
        var view = EndWorldBossView.Show(3, score);
        _screens.StepUntil(() => view.Reported.IsCompleted, "the report is answered", 100);
        return view;
    }

    [Fact]
    public void The_run_is_reported_as_its_score_div_100_with_the_deck_and_the_score_counts_up_to_it_in_half_a_second()
    {
        _screens.OpenPlay();

        var view = ShowAndReport(123_456);

        // 123,456 / 100 is 1234.56, and the fraction is dropped.
        Assert.Equal(1234, _screens.Boss.Score);
        Assert.Equal(EndWorldBossView.kStartingScoreText, view.scoreTxt!.text);
        _screens.Seconds(0.3);
        // At 0.3 s the half-second count-up is under way, so the text must lie strictly between 0
        // and 1234. The next 0.3 s carries it past the end.
        Assert.InRange(long.Parse(view.scoreTxt.text, System.Globalization.CultureInfo.InvariantCulture), 1, 1233);
        _screens.Seconds(0.3);
        Assert.Equal("1234", view.scoreTxt.text);
    }

    [Fact]
    public void A_report_that_fails_in_transport_is_sent_three_times_2_s_apart_then_offers_a_retry_that_counts_it()
    {
        _screens.OpenPlay();
        // Three faults use up the automatic sends, so the send made by the retry button is the
        // first to get through.
        _screens.Service.Faults.Arm("world-boss/end", BackendFault.Status(502), times: 3);

        var view = EndWorldBossView.Show(2, 50_000);
        var sent = new List<double>();
        for (var send = 1; send <= EndWorldBossView.kReportTries; send++)
        {
            // Stepping stops as soon as the call count rises, so the time noted next is that of
            // the send to within a frame.
            _screens.StepUntil(() => EndCalls == send, $"send {send}", 100);
            sent.Add(Time.RealtimePrecise);
        }
        _screens.StepUntil(() => view.Reported.IsCompleted, "the last answer", 100);

        // Zipping the list with itself shifted by one turns three sends into two gaps. The 1e-6
        // absorbs floating-point rounding.
        Assert.All(sent.Zip(sent.Skip(1)), pair => Assert.True(pair.Second - pair.First >= EndWorldBossView.kRetrySeconds - 1e-6));
        Assert.Equal((3, EndWorldBossView.kNotSentText, true), (EndCalls, view.scoreTxt!.text, view.retryButton!.SceneObject.ActiveSelf));
        Assert.Equal(0, _screens.Boss.Score);

        view.retryButton.Click();
        _screens.StepUntil(() => view.Reported.IsCompleted, "the retry is answered", 100);
        // Longer than the half-second count-up, so the text has settled at 50,000 / 100 = 500.
        _screens.Seconds(0.7);
        Assert.Equal((500, "500", false), (_screens.Boss.Score, view.scoreTxt.text, view.retryButton.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_report_counted_whose_answer_was_lost_is_sent_again_and_counts_once()
    {
        _screens.OpenPlay();
        // This ticket is there for the start at the end of the test, so it is set after OpenPlay.
        _screens.SetBoss(state => state.Tickets = 1);
        _screens.Service.Faults.Arm("world-boss/end", BackendFault.AnswerLost(-1, 502));

        var view = EndWorldBossView.Show(2, 70_000);
        _screens.StepUntil(() => view.Reported.IsCompleted, "the report is answered");
        _screens.Seconds(0.7);

        // Two sends reached the backend, yet the score is 70,000 / 100 = 700. Counting both would
        // give 1400.
        Assert.Equal((2, 700, "700"), (EndCalls, _screens.Boss.Score, view.scoreTxt!.text));
        Assert.Equal(ResponseCode.SUCCESS, _screens.Backend.Run(() => GameService.OnStartWorldBoss(WorldBossUIController.kTypeTicket)).code);
    }

    [Fact]
    public void A_refused_report_leaves_the_starting_text_and_continue_still_goes_back()
    {
        // No run was opened, so the report is refused. The single call shows that a refusal is not
        // sent again, unlike a failure in transport.
        var view = ShowAndReport(9_000);

        Assert.Equal((1, EndWorldBossView.kStartingScoreText, false), (EndCalls, view.scoreTxt!.text, view.retryButton!.SceneObject.ActiveSelf));
        // The player is alone at the top and cannot climb, so continue skips the leaderboard.
        GameService.EventLeaderboardData = Board(("me", 1000));
        view.Continue();
        Assert.NotNull(view.Back);
    }

    /// <summary>
    /// The run's score / 100 is added to the player's held score, and the sum must beat the entry
    /// directly above. At index 6 the player has 300 below 400: 10,100 gives 300 + 101 = 401 and
    /// opens, while 10,099 gives 300 + 100 = 400, a tie, and does not. An unranked player must beat
    /// the last entry, so 701 opens against 700 and 700 does not. A player already first has
    /// nowhere to climb, and on an empty board 1 point is enough.
    /// </summary>
    public static TheoryData<int[], int, long, bool> Climbs => new()
    {
        // Scores best first, the player's index (-1 unranked), the run's score, whether the leaderboard opens.
        { [5000, 4000], 0, 900_000, false },
        { [900, 800, 700, 600, 500, 400, 300], 6, 10_100, true },
        { [900, 800, 700, 600, 500, 400, 300], 6, 10_099, false },
        { [900, 800, 700], -1, 70_100, true },
        { [900, 800, 700], -1, 70_000, false },
        { [], -1, 100, true },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void Continue_opens_the_leaderboard_only_when_the_run_climbs_and_a_second_press_goes_back(int[] scores, int mine, long score, bool opens)
    {
        GameService.EventLeaderboardData = Board([.. scores.Select((points, index) => (index == mine ? "me" : $"rival {index}", points))]);
        var view = ShowAndReport(score);

        view.Continue();

        Assert.Equal(opens, view.leaderboardObject!.ActiveSelf);
        // The first press either opens the board or starts the way back, so Back is null exactly
        // when the board opened.
        Assert.Equal(opens, view.Back is null);
        if (opens)
        {
            view.Continue();
            Assert.NotNull(view.Back);
        }
    }

    [Fact]
    public void Continue_onto_the_leaderboard_shows_the_player_at_its_place_and_closing_it_keeps_the_view()
    {
        // The rival is needed twice: in the backend, which the opened leaderboard loads from, and
        // in the held board below, which decides that it opens (1,000,000 / 100 = 10,000 beats
        // 9000).
        _screens.Service.Documents.UpdatePlayer<LocalServices.Backend.State.WorldBossState>("rival", state => state.Score = 9000);
        _screens.OpenPlay();
        GameService.EventLeaderboardData = Board(("rival", 9000));
        var view = ShowAndReport(1_000_000);

        view.Continue();
        _screens.StepUntil(() => view.mySlot1st!.Record is not null, "the leaderboard is loaded");

        Assert.Equal((1, 10000), (view.myRank, view.mySlot1st!.Record!.score));
        // At first place the player's record appears in mySlot1st, and the ordinary own slot stays
        // hidden.
        Assert.False(view.mySlot!.SceneObject.ActiveSelf);
        Assert.Equal((1, 2, "rival"), (view.top1st!.Rank, view.top2nd!.Rank, view.top2nd.Record!.userID));
        Assert.False(GameGlobals.WorldBossLeaderboardDirty);
        view.CloseLeaderboard();
        Assert.False(view.leaderboardObject!.ActiveSelf);
        Assert.Null(view.Back);
    }

    [Fact]
    public void The_way_back_reads_the_record_again_refreshes_the_panel_marks_the_leaderboard_and_shows_the_lobby()
    {
        _screens.Stock(tokens: 0, tickets: 0);
        _screens.OpenPlay();
        GameService.EventLeaderboardData = Board(("me", 1_000_000));
        var view = ShowAndReport(120_000);
        IngameWBView.Show();
        _screens.Seconds(1);
        // The panel must be hidden at this point, or waiting for it to show later would prove
        // nothing.
        Assert.False(_screens.Panel.SceneObject.ActiveInHierarchy);
        // Cleared by hand so that the mark found at the end must come from the way back.
        GameGlobals.WorldBossLeaderboardDirty = false;
        var reads = _screens.Backend.Calls("world-boss");

        view.Continue();
        _screens.StepUntil(() => view.Back!.IsCompleted, "the way back", 100);
        _screens.StepUntil(() => _screens.Panel.SceneObject.ActiveInHierarchy, "the lobby page shows");

        Assert.Equal(reads + 1, _screens.Backend.Calls("world-boss"));
        Assert.EndsWith(": 1200", _screens.Panel.scoreText!.text, StringComparison.Ordinal);
        Assert.True(GameGlobals.WorldBossLeaderboardDirty);
        Assert.Null(EndWorldBossView.Ins);
    }

    /// <summary>A held leaderboard of the entries, best first; "me" is the player.</summary>
    private static EventLeaderboardResult Board(params (string UserId, int Score)[] entries)
    {
        // The order given is kept, not sorted. FindIndex yields -1 when no entry is "me", which is
        // how an unranked player is expressed.
        var data = entries.Select(entry => new EventLeaderboardData { userID = entry.UserId == "me" ? UserStatIds.UserId : entry.UserId, score = entry.Score }).ToList();
        return new EventLeaderboardResult { data = data, topUser = data.FindIndex(entry => entry.userID == UserStatIds.UserId) };
    }
}
