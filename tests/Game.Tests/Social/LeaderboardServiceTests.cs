/*
 * Drives the local leaderboard service over HTTP and checks what it refuses, stores, ranks and
 * returns. Bodies and queries that must be refused are built by hand and posted raw, through Form,
 * Report, Url and Post, while valid reads go through LeaderboardRestAPI. Each test starts its own
 * LocalLeaderboards, so the rows one test stores do not reach the next. A refused write is checked
 * twice: by its status, and by a following read that must find no rows.
 */
using System.Net;
using Game.Tests.Framework;
using kolra.leaderboard;
using kolra.web;
using Wire;

namespace Game.Tests.Social;

[ServicesHost]
public sealed class LeaderboardServiceTests
{
    private static readonly HttpClient Http = new();

    /// <summary>
    /// Noon in UTC, which is 22:00 on the same Wednesday in the +10 zone used below. Twelve hours
    /// later it is 10:00 on Thursday there, so one step crosses a local midnight but stays in the
    /// same week.
    /// </summary>
    private static readonly DateTimeOffset Wednesday = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Each entry pairs a label with a request body. The entries built with Form or Report are
    /// properly encrypted, so their refusal has to come from the content. In the rows built with
    /// Report one thing is wrong at a time, with the other values kept usable; a lowered limit
    /// elsewhere would otherwise hide the case under test.
    /// </summary>
    public static TheoryData<string, string> RefusedWrites => new()
    {
        { "a bad cipher", "data=bm90IGEgY2lwaGVy&encrypted=1" },
        { "a plain form", "leaderboard=herodefence.board&user=me" },
        { "JSON that is no object", Form("[1,2]") },
        { "a row of another user", Report("""{"userId":"other","userName":"n","value":5,"rank":-1,"metadata":""}""") },
        { "a board of another game", Report("""{"userId":"me","userName":"n","value":5,"rank":-1,"metadata":""}""", board: "othergame.board") },
        { "a name of 33", Report($$"""{"userId":"me","userName":"{{new string('n', 33)}}","value":5,"rank":-1,"metadata":""}""") },
        { "metadata of 257", Report($$"""{"userId":"me","userName":"n","value":5,"rank":-1,"metadata":"{{new string('m', 257)}}"}""") },
        { "a score above the maximum", Report("""{"userId":"me","userName":"n","value":1000000001,"rank":-1,"metadata":""}""", score: "1000000001") },
        { "a score unlike the row's", Report("""{"userId":"me","userName":"n","value":5,"rank":-1,"metadata":""}""", score: "6") },
    };

    [Theory]
    [MemberData(nameof(RefusedWrites))]
    public void A_write_that_cannot_be_used_answers_400_and_stores_nothing(string what, string body)
    {
        using var boards = new LocalLeaderboards();

        var status = Post(boards, LeaderboardWire.ReportAction, body);

        // The label is passed as the failure message, so a failing entry names itself.
        Assert.True(status == HttpStatusCode.BadRequest, what);
        Assert.Empty(Top(boards).scores!);
    }

    [Theory]
    [InlineData("leaderboard=herodefence.board&user=me&span=1&form=0&rows=0")]
    [InlineData("leaderboard=herodefence.board&user=me&span=1&form=0&rows=101")]
    [InlineData("leaderboard=herodefence.board&user=me&span=0&form=0&rows=5")]
    [InlineData("leaderboard=herodefence.board&user=me&span=1&form=2&rows=5")]
    [InlineData("leaderboard=board&user=me&span=1&form=0&rows=5")]
    [InlineData("leaderboard=herodefence.board&span=1&form=0&rows=5")]
    [InlineData("leaderboard=herodefence.board&user=me&span=1&form=0&rows=5&marked=-1")]
    public void A_read_with_pairs_out_of_range_answers_400(string query)
    {
        using var boards = new LocalLeaderboards();
        // Only the query with "marked" goes to the action that loads further rows; the others go
        // to the top list. Each query has a single bad or missing pair: rows just outside 1 to
        // 100, a span of 0, a form of 2, a board without the game's prefix, no user, or a negative
        // mark.
        var action = query.Contains("marked", StringComparison.Ordinal) ? LeaderboardWire.MoreAction : LeaderboardWire.TopAction;

        var status = boards.Host.Wait(Http.GetAsync(Url(boards, action) + "?" + query)).StatusCode;

        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Fact]
    public void Control_characters_are_stripped_before_the_length_is_checked()
    {
        using var boards = new LocalLeaderboards();
        // The doubled backslash puts JSON escapes into the text, and parsing turns them into two
        // control characters. The name is then 34 characters long, over the limit that refuses 33,
        // so the write can succeed only if stripping comes first and leaves 32.
        var name = new string('n', 32) + "\\u0001\\u001f";

        var status = Post(boards, LeaderboardWire.ReportAction,
            Report($$"""{"userId":"me","userName":"{{name}}","value":5,"rank":-1,"metadata":"a\u0007b"}"""));

        Assert.Equal(HttpStatusCode.OK, status);
        var row = Assert.Single(Top(boards).scores!);
        Assert.Equal((new string('n', 32), "ab"), (row.UserName, row.Metadata));
    }

    [Fact]
    public void Rows_rank_by_score_then_by_the_earlier_report_and_a_report_keeps_the_period_best()
    {
        using var boards = new LocalLeaderboards();
        boards.Report("early", 50);
        boards.Report("late", 50);
        boards.Report("top", 90);
        // A lower second report by the same user: 90 has to stay. The two scores of 50 still get
        // separate ranks, 2 and 3, in the order they were reported.
        boards.Report("top", 10);

        var rows = Top(boards).scores!;

        Assert.Equal(["top:90:1", "early:50:2", "late:50:3"], rows.Select(row => $"{row.UserId}:{row.Value}:{row.Rank}"));
    }

    [Fact]
    public void Days_start_at_local_midnight_and_weeks_on_monday_and_the_last_period_is_the_one_before()
    {
        var clock = new ManualWallClock(Wednesday, ClockedZone(10));
        using var boards = new LocalLeaderboards(options => options.Clock = clock);
        // Despite its name, this row is reported on Wednesday at 22:00 local time; the name only
        // marks it as the earlier one.
        boards.Report("monday", 30);
        clock.Advance(TimeSpan.FromHours(12));
        boards.Report("thursday", 40);

        Assert.Equal(["thursday"], Ids(Top(boards, LeaderboardTimespan.Daily)));
        Assert.Equal(["monday"], Ids(Top(boards, LeaderboardTimespan.Daily, LeaderboardTimeForm.Last)));
        Assert.Equal(["thursday", "monday"], Ids(Top(boards, LeaderboardTimespan.Weekly)));
        // Moves from Thursday to Tuesday of the next week. The Monday between starts a new week,
        // so the current weekly list is empty and both rows move to the last one.
        clock.Advance(TimeSpan.FromDays(5));
        Assert.Empty(Ids(Top(boards, LeaderboardTimespan.Weekly)));
        Assert.Equal(["thursday", "monday"], Ids(Top(boards, LeaderboardTimespan.Weekly, LeaderboardTimeForm.Last)));
        Assert.Equal(["thursday", "monday"], Ids(Top(boards, LeaderboardTimespan.AllTime)));
    }

    [Fact]
    public void A_centre_read_answers_the_rows_around_the_player_with_the_player_row_and_the_rows_held()
    {
        using var boards = new LocalLeaderboards();
        boards.Seed(30);
        // The expected rank of 16 puts fifteen seeded rows ahead of this one. Five rows centred on
        // rank 16 are 14 to 18, and the 30 seeded rows plus this one make the 31 held.
        boards.Report("me", 10_000 - 15);

        var centre = boards.Run(() => LeaderboardRestAPI.LoadCenterScores("me", "board", LeaderboardTimespan.Daily, LeaderboardTimeForm.Current, 5));

        Assert.Equal([14, 15, 16, 17, 18], centre.scores!.Select(row => row.Rank));
        Assert.Equal(("me", 16, 31), (centre.playerScore!.UserId, centre.playerScore.Rank, centre.maxRange));
    }

    /// <summary>
    /// A fixed offset without daylight saving, so the day and week limits do not depend on the
    /// machine's own zone.
    /// </summary>
    private static TimeZoneInfo ClockedZone(int hours) => TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(hours), "z", "z");

    private static IEnumerable<string> Ids(LeaderboardData data) => data.scores!.Select(row => row.UserId);

    /// <summary>
    /// Passes the short name "board", yet it finds rows posted raw to "herodefence.board": the
    /// client call and the hand-built bodies reach the same board.
    /// </summary>
    private static LeaderboardData Top(LocalLeaderboards boards, LeaderboardTimespan span = LeaderboardTimespan.Daily,
        LeaderboardTimeForm form = LeaderboardTimeForm.Current) =>
        boards.Run(() => LeaderboardRestAPI.LoadTopScores("me", "board", span, form, 25));

    private static string Url(LocalLeaderboards boards, string action) => boards.Services.LeaderboardUrl + LeaderboardWire.DefaultPath + action;

    private static HttpStatusCode Post(LocalLeaderboards boards, string action, string body) =>
        boards.Host.Wait(Http.PostAsync(Url(boards, action),
            new StringContent(body, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"))).StatusCode;

    /// <summary>
    /// The score is sent twice, here and as "value" inside the record. The default of "5" matches
    /// the records used above, so a caller that changes one of them must change the other, unless
    /// the mismatch is the case under test.
    /// </summary>
    private static string Report(string record, string board = "herodefence.board", string score = "5") =>
        Form(WebRequestBuilder.ToJsonString(false, "leaderboard", board, "score", score, "user", "me", "data", record));

    /// <summary>
    /// Base64 text can contain plus, slash and equals signs, which a form body would read
    /// differently, so the cipher text is escaped before it is joined to the pairs.
    /// </summary>
    private static string Form(string json) =>
        "data=" + Uri.EscapeDataString(Xxtea.EncryptToBase64(json, LeaderboardWire.DefaultXxteaKey)) + "&encrypted=1";
}
