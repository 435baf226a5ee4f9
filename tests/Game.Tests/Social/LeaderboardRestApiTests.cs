/*
 * Tests the request layer beneath the leaderboard cache by comparing what the client was asked to
 * send with what the local service read. Reads answer with a code, zero for success and -1 for
 * failure, while reports and updates simply complete even when they are refused. Tests of failure
 * change the service address in the profile and later restore it to show that the next call works.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Engine;
using kolra.leaderboard;
using kolra.web;
using Wire;

namespace Game.Tests.Social;

[ServicesHost]
public sealed class LeaderboardRestApiTests : IDisposable
{
    private readonly LocalLeaderboards _boards = new();

    public void Dispose() => _boards.Dispose();

    /// <summary>
    /// The spans daily, weekly and all time travel as 1, 2 and 3, and the forms current and last as
    /// 0 and 1. Changing these numbers would make the service read a different board period.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardTimespan.Weekly, LeaderboardTimeForm.Last, "2", "1")]
    [InlineData(LeaderboardTimespan.AllTime, LeaderboardTimeForm.Current, "3", "0")]
    [InlineData(LeaderboardTimespan.Daily, LeaderboardTimeForm.Current, "1", "0")]
    public void A_top_read_sends_the_span_and_form_as_numbers_and_the_board_by_its_server_id(LeaderboardTimespan span,
        LeaderboardTimeForm form, string spanText, string formText)
    {
        var answer = _boards.Run(() => LeaderboardRestAPI.LoadTopScores(LocalLeaderboards.Me, "board", span, form, 25));

        var sent = Assert.Single(_boards.Served(LeaderboardWire.TopAction));
        Assert.Equal(0, answer.code);
        Assert.Equal(("herodefence.board", "me", spanText, formText, "25"), (sent[LeaderboardWire.LeaderboardKey],
            sent[LeaderboardWire.UserKey], sent[LeaderboardWire.TimeSpanKey], sent[LeaderboardWire.TimeFormKey], sent[LeaderboardWire.RowCountKey]));
    }

    [Fact]
    public void A_report_and_an_update_reach_the_service_enciphered_and_the_update_carries_value_0_rank_minus_1_and_no_score()
    {
        _boards.Run(() => LeaderboardRestAPI.ReportScoreAsync("me", "board", 420, "Me", "first"));
        // The update needs the reported row to exist. The read at the end shows that it replaced
        // the name and metadata but left the score at 420.
        _boards.Run(() => LeaderboardRestAPI.UpdateMetadataAsync("me", "board", "Me again", "second"));

        var report = Assert.Single(_boards.Served(LeaderboardWire.ReportAction));
        var update = Assert.Single(_boards.Served(LeaderboardWire.UpdateAction));
        Assert.Equal(["leaderboard", "score", "user", "data"], report.Keys.ToArray());
        Assert.Equal("420", report[LeaderboardWire.ScoreKey]);
        Assert.Equal(["leaderboard", "user", "data"], update.Keys.ToArray());
        // The record has fixed fields, so an update still carries a value of 0 and a rank of -1.
        // With no score key beside it, the service must not take that 0 as a new score.
        Assert.Equal("""{"userId":"me","userName":"Me again","value":0,"rank":-1,"metadata":"second"}""", update[LeaderboardWire.RecordKey]);
        var top = _boards.Run(() => LeaderboardRestAPI.LoadTopScores("me", "board", LeaderboardTimespan.Daily, LeaderboardTimeForm.Current, 5));
        var row = Assert.Single(top.scores!);
        Assert.Equal(("me", "Me again", 420UL, 1, "second"), (row.UserId, row.UserName, row.Value, row.Rank, row.Metadata));
    }

    [Fact]
    public void A_more_read_names_the_token_board_by_its_server_id_with_the_marked_row()
    {
        // The marked row is the last one already held, so a read marked 25 asks for the rows after
        // it.
        var token = new ScorePageToken("board", LeaderboardTimespan.Weekly, PageDirection.Forward) { MarkedRow = 25 };

        _boards.Run(() => LeaderboardRestAPI.LoadMoreScore("me", token, LeaderboardTimeForm.Last, 25));

        var sent = Assert.Single(_boards.Served(LeaderboardWire.MoreAction));
        Assert.Equal(("herodefence.board", "2", "1", "25"), (sent[LeaderboardWire.LeaderboardKey], sent[LeaderboardWire.TimeSpanKey],
            sent[LeaderboardWire.TimeFormKey], sent[LeaderboardWire.MarkedRowKey]));
    }

    [Fact]
    public void A_read_that_cannot_reach_the_service_gives_code_minus_1_without_rows_and_a_refused_report_completes()
    {
        _boards.Profile.leaderboardUrl = "http://127.0.0.1:1/";

        var answer = _boards.Run(() => LeaderboardRestAPI.LoadCenterScores("me", "board", LeaderboardTimespan.Daily, LeaderboardTimeForm.Current, 5));
        _boards.Run(() => LeaderboardRestAPI.ReportScoreAsync("me", "board", 1, "Me", ""));

        Assert.Equal((-1, null, null, 0), (answer.code, answer.scores, answer.playerScore, answer.maxRange));
        _boards.Profile.leaderboardUrl = _boards.Services.LeaderboardUrl.AbsoluteUri;
        // The service is reachable again but refuses this score. The call still completes without
        // throwing, and the report is not listed as served.
        _boards.Run(() => LeaderboardRestAPI.ReportScoreAsync("me", "board", 2_000_000_000, "Me", ""));
        Assert.Empty(_boards.Served(LeaderboardWire.ReportAction));
    }

    [Fact]
    public void A_read_left_unanswered_ends_after_10_seconds_of_the_engine_clock_and_frees_its_key_for_the_next_load()
    {
        // The listener takes connections but never answers, so a read neither fails nor finishes
        // by itself. Port 0 lets the system pick a free one.
        using var stall = new TcpListener(IPAddress.Loopback, 0);
        stall.Start();
        _boards.Profile.leaderboardUrl = $"http://127.0.0.1:{((IPEndPoint)stall.LocalEndpoint).Port}/";
        // The two reads below are started directly rather than through Run, so the host has to be
        // entered first.
        _boards.Host.Enter();

        var reading = LeaderboardRestAPI.LoadTopScores("me", "board", LeaderboardTimespan.Daily, LeaderboardTimeForm.Current, 25);
        var loading = Leaderboard.LoadTopScores("board", LeaderboardTimespan.Daily);
        // Just short of the limit of 10 seconds both reads must still be waiting.
        _boards.Host.RunSeconds(9.5);
        Assert.False(reading.IsCompleted || loading.IsCompleted);
        _boards.Host.RunUntil(() => reading.IsCompleted && loading.IsCompleted, 120, "the stalled reads");

        Assert.Equal(-1, _boards.Host.Wait(reading).code);
        Assert.Null(_boards.Host.Wait(loading));
        _boards.Profile.leaderboardUrl = _boards.Services.LeaderboardUrl.AbsoluteUri;
        // If the stalled load still held its key, this call would join it instead of sending a new
        // request.
        Assert.NotNull(_boards.Run(() => Leaderboard.LoadTopScores("board", LeaderboardTimespan.Daily)));
        Assert.Single(_boards.Served(LeaderboardWire.TopAction));
    }

    [Fact]
    public void Leaderboard_form_pairs_never_reach_the_request_log_in_plain_text()
    {
        // Request logging has to be on, or the missing texts would prove nothing.
        _boards.Profile.logRestApi = true;
        using var capture = Log.Capture();

        _boards.Run(() => LeaderboardRestAPI.ReportScoreAsync("me", "board", 4242, "Plain Name", "plain metadata"));

        // Shows that the report really was sent, so the log had a request to record.
        Assert.Single(_boards.Served(LeaderboardWire.ReportAction));
        Assert.DoesNotContain("Plain Name", capture.All);
        Assert.DoesNotContain("plain metadata", capture.All);
    }

    [Fact]
    public void A_row_reads_and_writes_its_five_fields_under_their_names_in_order()
    {
        var row = RestAPI.Deserialize<LeaderboardScore>("""{"userId":"u","userName":"n","value":7,"rank":3,"metadata":"m"}""")!;

        Assert.Equal(("u", "n", 7UL, 3, "m"), (row.UserId, row.UserName, row.Value, row.Rank, row.Metadata));
        // The largest ulong must be written in full as a number, and a row made without a rank
        // gets -1.
        Assert.Equal("""{"userId":"a","userName":"b","value":18446744073709551615,"rank":-1,"metadata":"c"}""",
            RestAPI.Serialize(new LeaderboardScore("a", "b", ulong.MaxValue, "c")));
        Assert.Equal(JsonValueKind.Number, JsonDocument.Parse(RestAPI.Serialize(new LeaderboardScore())).RootElement.GetProperty("rank").ValueKind);
    }
}
