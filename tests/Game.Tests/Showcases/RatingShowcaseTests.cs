/*
 * Plays the rating showcase from the lobby, then checks that the review service counted one launch
 * and no address was opened.
 */
using Engine.Platform;
using Game.Tests.Services;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RatingShowcaseTests
{
    [Fact]
    public void A_guest_agrees_to_rate_from_the_settings_and_the_store_records_one_review_launch_without_the_store_page()
    {
        LocalBackend? services = null;
        var opened = new List<string>();
        LobbyShowcaseRun.ToEnd(new RatingShowcase(), () =>
        {
            // The count is kept per device, so the id must equal the one given to the client.
            Assert.Equal(1, services!.Services.Platform.Review.Launches("device-a"));
            Assert.Empty(opened);
        }, prepare: backend =>
        {
            services = backend;
            InAppReview.Service = new ReviewServiceClient(backend.Services.PlatformUrl, "device-a");
            UrlOpener.Handler = opened.Add;
        });
    }
}
