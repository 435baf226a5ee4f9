/*
 * Runs GameRating through a real review client talking to a local review service, and checks how
 * many store pages open and how many reviews launch. Answers arrive over a connection, so the test
 * steps frames until a condition holds and does not count on a fixed number of them. UrlOpener is
 * redirected to a list, so no page really opens.
 */
using Engine;
using Engine.Platform;
using Game.Tests.Services;
using kolra.services;

namespace Game.Tests.Framework.Services;

/// <summary>The rating prompt's way to the store over the local review service on loopback, while the store offers no review flow and after.</summary>
[ServicesHost]
public sealed class GameRatingOverServiceTests : IDisposable
{
    private const string Device = "rating-device";
    private const int MaxFrames = 3000;

    private readonly LocalBackend _backend = new();
    private readonly List<string> _opened = [];

    public GameRatingOverServiceTests()
    {
        _backend.Host.Enter();
        UrlOpener.Handler = _opened.Add;
        InAppReview.Service = new ReviewServiceClient(_backend.Services.PlatformUrl, Device);
    }

    public void Dispose() => _backend.Dispose();

    private LocalServices.Review.ReviewService Review => _backend.Services.Platform.Review;

    private void StepUntil(Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            // Bounds the loop, so an answer that never comes fails the test with a message and
            // does not hang it.
            Assert.True(frame < MaxFrames, "the review service did not answer");
            _backend.Host.Step();
            _backend.Host.World.MainContext.WaitForWork(TimeSpan.FromMilliseconds(1));
        }
    }

    [Fact]
    public void A_refused_request_sends_the_rating_to_the_store_page_and_the_next_launched_review_opens_it_once_more()
    {
        Review.Available = false;
        using var log = Log.Capture();
        GameRating.Init();
        StepUntil(() => log.Contains(LogLevel.Warning, "in-app review failed"));

        GameRating.Show();
        // Taken now because both counts grow later in the test.
        var whileRefused = (_opened.Count, Review.Launches(Device));

        Review.Available = true;
        GameRating.RequestReviewInfo();
        StepUntil(() => GameRating.HasReviewInfo);
        GameRating.Show();
        StepUntil(() => !GameRating.HasReviewInfo);
        GameRating.Show();

        Assert.Equal((1, 0), whileRefused);
        Assert.Equal(1, Review.Launches(Device));
        // One page from the refused Show, one with the launched review, and one from the last
        // Show, which has no review information left.
        Assert.Equal(3, _opened.Count);
    }
}
