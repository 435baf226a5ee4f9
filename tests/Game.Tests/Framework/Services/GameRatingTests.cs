/*
 * Checks when GameRating launches the in-app review and when it opens the store page, with
 * ScriptedReview answering in place of a review service. A test sets the script's flags, calls
 * Init or RequestReviewInfo, lets Settle run the frames that deliver the answer, and then calls
 * Show. Opened pages and review calls go to two separate lists, so a test can assert both what
 * happened and what did not.
 */
using Engine;
using Engine.Platform;
using kolra.services;

namespace Game.Tests.Framework.Services;

/// <summary>The rating prompt's choice between the store's in-app review and the store page, against a scripted review flow.</summary>
public sealed class GameRatingTests : IDisposable
{
    private const string kStorePage = "http://127.0.0.1:5302/store/com.kolra.herodefence";

    private readonly HeadlessHost _host = new();
    private readonly List<string> _opened = [];
    private readonly ScriptedReview _review = new();

    public GameRatingTests()
    {
        UrlOpener.Handler = _opened.Add;
        InAppReview.Service = _review;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Runs frames until the routines have taken the scripted answers, which are all given at once.</summary>
    private void Settle()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            _host.Step();
        }
    }

    [Fact]
    public void Without_review_information_yet_the_store_page_opens_and_no_flow_launches()
    {
        // The request never completes, so Show runs while the answer is still outstanding.
        _review.Hold = true;
        GameRating.Init();

        GameRating.Show();

        Assert.Equal([kStorePage], _opened);
        Assert.Equal(["request"], _review.Calls);
    }

    [Fact]
    public void Review_information_launches_the_flow_once_and_the_next_show_opens_the_store_page()
    {
        GameRating.Init();
        Settle();

        // Uses up the information: without a new request, the second Show has nothing to launch
        // and falls back to the page.
        GameRating.Show();
        Settle();
        GameRating.Show();

        Assert.Equal(["request", "launch ticket-1"], _review.Calls);
        Assert.Equal([kStorePage], _opened);
    }

    [Fact]
    public void After_a_failed_launch_the_next_launch_also_opens_the_store_page_once()
    {
        GameRating.Init();
        Settle();
        _review.FailLaunch = true;
        GameRating.Show();
        Settle();
        // The failed launch itself opens nothing; its effect shows only in a later launch.
        Assert.Empty(_opened);

        _review.FailLaunch = false;
        GameRating.RequestReviewInfo();
        Settle();
        GameRating.Show();
        Settle();
        GameRating.RequestReviewInfo();
        Settle();
        GameRating.Show();

        Assert.Equal(["request", "launch ticket-1", "request", "launch ticket-2", "request", "launch ticket-3"], _review.Calls);
        // Three launches, one page: "ticket-1" fails without a page, and the launches of
        // "ticket-2" and "ticket-3" add a single page between them, so the failure is made up for
        // once and not repeated.
        Assert.Equal([kStorePage], _opened);
    }

    [Fact]
    public void A_failed_request_leaves_no_information_so_show_opens_the_store_page()
    {
        _review.FailRequest = true;
        GameRating.Init();
        Settle();

        GameRating.Show();

        Assert.False(GameRating.HasReviewInfo);
        Assert.Equal([kStorePage], _opened);
    }

    private sealed class ScriptedReview : IInAppReview
    {
        private int _tickets;

        public List<string> Calls { get; } = [];

        public bool Hold { get; set; }

        public bool FailRequest { get; set; }

        public bool FailLaunch { get; set; }

        public Task<string> RequestReviewFlowAsync()
        {
            Calls.Add("request");
            // Hold wins over FailRequest, and the ticket number rises only on a successful answer,
            // so failed or held requests leave no gap: the next success after "ticket-1" is
            // "ticket-2".
            var answer = Hold ? new TaskCompletionSource<string>().Task
                : FailRequest ? Task.FromException<string>(new CloudBackendException("no flow"))
                : Task.FromResult("ticket-" + ++_tickets);
            return answer;
        }

        public Task LaunchReviewFlowAsync(string reviewInfo)
        {
            Calls.Add("launch " + reviewInfo);
            return FailLaunch ? Task.FromException(new CloudBackendException("flow failed")) : Task.CompletedTask;
        }
    }
}
