/*
 * Tests the game score client together with the local HTTP service behind it. Client calls go
 * through LocalGameScores.Run, while Status sends raw requests to show the HTTP codes that the
 * client turns into plain results. A player has to call SignIn before the service accepts its
 * requests, so most tests begin with that. Each test gets a fresh LocalGameScores, which Dispose
 * ends.
 */
using System.Net;
using kolra.leaderboard;
using kolra.web;

namespace Game.Tests.Social;

[ServicesHost]
public sealed class GameScoreServiceTests : IDisposable
{
    private static readonly HttpClient Http = new();

    private readonly LocalGameScores _scores = new();

    public void Dispose() => _scores.Dispose();

    [Fact]
    public void Pages_of_first_rows_follow_their_signed_tokens_and_a_forged_token_is_refused()
    {
        _scores.Seed(30);
        Assert.True(_scores.Run(_scores.Player.SignIn));
        // The 30 seeded rows and this one make 31, and a score of 9,985 has to land at rank 16.
        // The first page then takes ranks 1 to 25, the second the remaining 26 to 31, and the
        // centred read of three takes 15 to 17.
        _scores.Run(() => _scores.Player.ReportScore(10_000 - 15, "board"));

        var first = _scores.Run(() => _scores.Player.LoadScores("board", GameScoreStart.TopScores, 25, GameScoreCollection.Public, LeaderboardTimespan.Daily, true));
        var second = _scores.Run(() => _scores.Player.LoadMoreScores(first.nextPageToken!, 25));
        var centred = _scores.Run(() => _scores.Player.LoadScores("board", GameScoreStart.PlayerCentered, 3, GameScoreCollection.Public, LeaderboardTimespan.Weekly, true));

        Assert.Equal((25, 31UL, 16), (first.scores.Count, first.approximateCount, first.playerScore!.rank));
        Assert.Equal(Enumerable.Range(26, 6), second.scores.Select(row => row.rank));
        Assert.Null(second.nextPageToken);
        Assert.Equal("9,999", first.scores[0].formattedValue);
        Assert.Equal([15, 16, 17], centred.scores.Select(row => row.rank));
        // Swapping letters keeps the token's length, so it is refused for its content. The client
        // reports that as status -1, the raw request as 400.
        var forged = first.nextPageToken!.Replace('A', 'B').Replace('M', 'N');
        Assert.Equal(-1, _scores.Run(() => _scores.Player.LoadMoreScores(forged, 25)).status);
        Assert.Equal(HttpStatusCode.BadRequest, Status(HttpMethod.Get, $"pages?token={Uri.EscapeDataString(forged)}&rows=25", signedIn: true));
    }

    [Fact]
    public void Profiles_carry_names_friend_marks_of_mutual_pairs_only_and_pictures_at_their_own_address()
    {
        var (oneWayId, oneWay) = _scores.NewPlayer("One way");
        var (mutualId, mutual) = _scores.NewPlayer("Mutual <b>");
        _scores.Run(_scores.Player.SignIn);
        _scores.Run(oneWay.SignIn);
        _scores.Run(mutual.SignIn);
        // Both others add the player, but the player adds only one of them back, and just that
        // pair may count as friends.
        _scores.Run(() => oneWay.AddFriend(_scores.PlayerId));
        _scores.Run(() => mutual.AddFriend(_scores.PlayerId));
        _scores.Run(() => _scores.Player.AddFriend(mutualId));

        // The unknown id is left out of the answer without failing the rest.
        var profiles = _scores.Run(() => _scores.Player.LoadUsers([oneWayId, mutualId, "unknown"]));

        Assert.Equal([("One way", false), ("Mutual <b>", true)], profiles.Select(profile => (profile.displayName, profile.isFriend)));
        // Pictures arrive after the profiles themselves, so Image is null until its download ends.
        _scores.Host.Wait(() => WaitFor(() => profiles.All(profile => profile.Image is not null)));
        Assert.Equal((128, 128), (profiles[0].Image!.Width, profiles[0].Image!.Height));
        Assert.Equal(HttpStatusCode.OK, Status(HttpMethod.Get, $"pictures/{oneWayId}", signedIn: false));
    }

    [Fact]
    public void The_board_page_lists_the_first_rows_with_names_escaped()
    {
        var (_, player) = _scores.NewPlayer("<script>x</script>");
        _scores.Run(player.SignIn);
        _scores.Run(() => player.ReportScore(1234, "board"));

        var page = _scores.Host.Wait(Http.GetStringAsync(_scores.BaseUrl + "boards/board"));

        Assert.Contains("&lt;script&gt;x&lt;/script&gt;: 1,234", page);
        Assert.DoesNotContain("<script>", page);
        // This choice decides which board ShowLeaderboardUI opens.
        player.SetDefaultLeaderboardForUI("board");
        player.ShowLeaderboardUI();
        Assert.Equal([_scores.BaseUrl + "boards/board"], _scores.OpenedPages);
    }

    [Theory]
    [InlineData("POST", "scores/board", "score=-1")]
    [InlineData("POST", "scores/board", "score=1000000001")]
    [InlineData("POST", "scores/bad%20board", "score=1")]
    [InlineData("GET", "scores/board?span=4&start=1&rows=5", "")]
    [InlineData("GET", "scores/board?span=1&start=3&rows=5", "")]
    [InlineData("GET", "scores/board?span=1&start=1&rows=101", "")]
    [InlineData("POST", "profiles", "ids=" + "a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a,a")]
    [InlineData("POST", "friends/nobody", "")]
    public void Input_out_of_bounds_answers_400(string method, string address, string form)
    {
        // Signing in first makes sure that a 401 cannot take the place of the 400 expected here.
        _scores.Run(_scores.Player.SignIn);

        Assert.Equal(HttpStatusCode.BadRequest, Status(new HttpMethod(method), address, signedIn: true, form));
    }

    [Fact]
    public void Calls_without_a_live_identity_token_or_before_the_sign_in_answer_401()
    {
        Assert.Equal(HttpStatusCode.Unauthorized, Status(HttpMethod.Get, "scores/board?span=1&start=1&rows=5", signedIn: false));
        // This request carries a valid identity token, but the player has not called SignIn, and
        // the service must refuse that too.
        Assert.Equal(HttpStatusCode.Unauthorized, Status(HttpMethod.Get, "scores/board?span=1&start=1&rows=5", signedIn: true));
        Assert.False(_scores.Run(() => _scores.Player.ReportScore(5, "board")));
    }

    /// <summary>
    /// Sends one request past the client and gives its status code. The bearer token comes from the
    /// current cloud user, so signedIn means only that a token is attached, not that SignIn was
    /// called. The form is sent with a POST alone.
    /// </summary>
    private HttpStatusCode Status(HttpMethod method, string address, bool signedIn, string form = "")
    {
        var request = new HttpRequestMessage(method, _scores.BaseUrl + address);
        if (signedIn)
        {
            var token = _scores.Run(() => Engine.Platform.CloudBackend.Auth.CurrentUser!.TokenAsync(false));
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        }
        if (method == HttpMethod.Post)
        {
            request.Content = new StringContent(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        }
        return _scores.Host.Wait(Http.SendAsync(request)).StatusCode;
    }

    private static async Task WaitFor(Func<bool> condition)
    {
        while (!condition())
        {
            await Task.Delay(10);
        }
    }
}
