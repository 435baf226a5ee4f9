/*
 * Checks the static leaderboard wrapper against a fake score service that records the calls it
 * receives. The constructor enters the host and installs the fake; each test then loads scores
 * through the host's Wait and compares the returned rows, the wrapper's caches and the recorded
 * calls. Tests that are not about signing in set Authenticated first, which keeps the sign-in out
 * of the way.
 */
using Engine;
using kolra.leaderboard;
using kolra.web;

namespace Game.Tests.Social;

public sealed class SocialWrapperTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeGameScoreService _service = new();

    public SocialWrapperTests()
    {
        _host.Enter();
        SocialWrapper.Service = _service;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_while_signed_out_signs_in_first_and_loads_whatever_the_sign_in_gave(bool signInSucceeds)
    {
        _service.SignInSucceeds = signInSucceeds;

        var rows = _host.Wait(() => SocialWrapper.LoadTopScores("board", LeaderboardTimespan.Daily));

        // The same three calls in the same order are expected for both outcomes, so a refused
        // sign-in does not stop the load.
        Assert.Equal(["activate", "signin", "scores board TopScores 25 Daily"], _service.Calls);
        Assert.Equal(25, rows.Count);
    }

    [Fact]
    public void Centred_rows_are_not_cached_but_their_own_score_is()
    {
        var rows = _host.Wait(() => SocialWrapper.LoadPlayerCenterScores("board", LeaderboardTimespan.Weekly, 40));

        Assert.Equal(32, rows.Count);
        // A centred load leaves the top list empty, yet the player's score and the loaded profiles
        // can be read from the cache afterwards.
        Assert.Null(SocialWrapper.GetTopScores("board"));
        Assert.Equal(30, SocialWrapper.GetMyScore("board")!.rank);
        Assert.Equal("Name u29", SocialWrapper.GetUserProfile("u29")!.displayName);
    }

    [Fact]
    public void Only_the_first_load_and_the_next_load_after_a_submit_ask_to_bypass_the_page_cache()
    {
        _service.Authenticated = true;
        _host.Wait(() => SocialWrapper.LoadTopScores("board", LeaderboardTimespan.Daily));
        _host.Wait(() => SocialWrapper.LoadTopScores("board", LeaderboardTimespan.Daily));
        SocialWrapper.SubmitScore(77, "board");
        _host.Wait(() => SocialWrapper.LoadMoreScores("board", LeaderboardTimespan.Daily));
        _host.Wait(() => SocialWrapper.LoadPlayerCenterScores("board", LeaderboardTimespan.Daily, 5));
        _host.Wait(() => SocialWrapper.LoadTopScores("board", LeaderboardTimespan.Daily));

        // Five loads run but four flags are recorded. The first is true because nothing was loaded
        // before; after the submit just one more is true, so a submit makes a single load bypass
        // the cache and the loads after it use it again.
        Assert.Equal([true, false, true, false], _service.ForceReloads);
        Assert.Contains("report board 77", _service.Calls);
    }

    [Fact]
    public void The_first_rows_of_one_span_answer_every_span_until_a_load_of_another_replaces_them()
    {
        _service.Authenticated = true;
        var daily = _host.Wait(() => SocialWrapper.LoadTopScores("board", LeaderboardTimespan.Daily));

        // GetTopScores takes no time span, so it hands back whichever span was loaded last.
        Assert.Same(daily, SocialWrapper.GetTopScores("board"));
        var weekly = _host.Wait(() => SocialWrapper.LoadTopScores("board", LeaderboardTimespan.Weekly));
        Assert.Same(weekly, SocialWrapper.GetTopScores("board"));
        Assert.NotSame(daily, weekly);
    }

    [Fact]
    public void Next_pages_follow_the_token_of_the_page_before_and_stop_at_the_approximate_count()
    {
        _service.Authenticated = true;
        var rows = _host.Wait(() => SocialWrapper.LoadTopScores("board", LeaderboardTimespan.Daily));

        _host.Wait(() => SocialWrapper.LoadMoreScores("board", LeaderboardTimespan.Daily));
        _host.Wait(() => SocialWrapper.LoadMoreScores("board", LeaderboardTimespan.Daily));
        // The third request for more finds all 60 rows loaded, makes no service call and returns
        // the list it already has.
        var after = _host.Wait(() => SocialWrapper.LoadMoreScores("board", LeaderboardTimespan.Daily));

        // Later pages are appended to the list of the first load, so a caller that kept that list
        // sees it grow.
        Assert.Same(rows, after);
        Assert.Equal(Enumerable.Range(1, 60), rows.Select(row => row.rank));
        // The pages hold 25, 25 and 10 rows. The next pages therefore start at 26 and 51, and
        // there is no call for 61.
        Assert.Equal(["more 26", "more 51"], _service.Calls.Where(call => call.StartsWith("more", StringComparison.Ordinal)));
        Assert.False(SocialWrapper.HasScoresToLoad("board"));
        Assert.Equal(3, _service.ProfileRequests.Count);
        // The last page brings 10 new users, so its profile request names only those.
        Assert.Equal(10, _service.ProfileRequests[2].Count);
    }

    [Fact]
    public void Profiles_already_cached_are_not_asked_for_again_and_the_board_page_opens_after_a_sign_in()
    {
        _service.Authenticated = true;
        _host.Wait(() => SocialWrapper.LoadPlayerCenterScores("board", LeaderboardTimespan.Daily, 5));
        _host.Wait(() => SocialWrapper.LoadPlayerCenterScores("board", LeaderboardTimespan.Daily, 5));
        // Signing out after the loads forces ShowLeaderboardUI to sign in before it opens the
        // page.
        _service.Authenticated = false;
        SocialWrapper.ShowLeaderboardUI("board");

        // Both loads return the same users, so the second one finds their profiles cached and
        // sends no request.
        Assert.Single(_service.ProfileRequests);
        Assert.Null(SocialWrapper.GetUserProfile("u29")!.Image);
        // Score loads are filtered out to leave the order of the rest: sign-in first, then the
        // choice of board, then the page.
        Assert.Equal(["activate", "signin", "default board", "show"], _service.Calls.Where(call => !call.StartsWith("scores", StringComparison.Ordinal)));
        Assert.Same(SocialWrapper.GetOrCreateLeaderboard("board"), SocialWrapper.GetOrCreateLeaderboard("board"));
    }
}
