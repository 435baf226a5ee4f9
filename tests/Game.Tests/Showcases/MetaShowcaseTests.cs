/*
 * Plays the meta showcase as a guest from the lobby, then checks that the rating went through the
 * review service and not a web page.
 */
using Engine.Platform;
using Game.Tests.Services;
using Showcases.UiKit;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class MetaShowcaseTests
{
    private const string Device = "meta-device";

    [Fact]
    public void A_guest_claims_a_quest_sees_the_online_gifts_buys_a_crystal_pack_and_rates_in_the_in_app_review_without_the_store_page()
    {
        LocalBackend? services = null;
        var opened = new List<string>();
        LobbyShowcaseRun.ToEnd(new MetaShowcase(), () =>
        {
            // Launches are counted per device, so this id must match the client's.
            Assert.Equal(1, services!.Services.Platform.Review.Launches(Device));
            Assert.Empty(opened);
        }, prepare: backend =>
        {
            services = backend;
            InAppReview.Service = new ReviewServiceClient(backend.Services.PlatformUrl, Device);
            // Records each address instead of opening it.
            UrlOpener.Handler = opened.Add;
        });
    }
}
