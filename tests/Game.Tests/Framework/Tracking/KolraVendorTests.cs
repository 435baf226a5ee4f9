/*
 * Runs the tracking hub with its web service vendor against a local service reached over loopback,
 * and reads back the posts the service received. The constructor points the settings at that
 * service, starts the hub and waits for the app opening to be answered, so every test begins with
 * one post and a known user id. Posts are sent without being awaited; tests therefore wait for a
 * number of posts and compare them without regard to order. The user id and the run counters are
 * kept in the preferences, where later vendor instances find them.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using kolra.tracking;
using LocalServices.Tracking;

namespace Game.Tests.Framework.Tracking;

/// <summary>
/// The tracking web service vendor posting the hub's events to the local tracking service over loopback.
/// </summary>
[ServicesHost]
public sealed class KolraVendorTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly ManualWallClock _wall = new(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
    private readonly KolraVendor _vendor;

    public KolraVendorTests()
    {
        // The clock and the server address must be in place before the hub starts, because
        // starting it sends the opening post. Waiting for the opening at the end makes sure that
        // the vendor already holds the id the service answered.
        _backend.Host.World.Clock.Wall = _wall;
        GlobalConfig.Ins!.trackingServer = _backend.Services.PlatformUrl.AbsoluteUri;
        TrackingManager.Init();
        _vendor = Assert.Single(TrackingManager.Ins.Vendors.OfType<KolraVendor>());
        _backend.Host.Wait(_vendor.Opening!);
    }

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Runs the test's calls under the host's main-thread context, so the continuations of the posts that are not
    /// awaited wait for the host's thread and not for the test runner's.
    /// </summary>
    private void OnMainThread() => _backend.Host.Enter();

    private TrackingService Service => _backend.Services.Platform.Tracking;

    /// <summary>
    /// Waits until at least this many posts have arrived and returns a copy, so posts arriving
    /// later do not change the list a test is checking. The count includes the opening post from
    /// the constructor.
    /// </summary>
    private List<TrackingPost> PostsOnceThere(int count)
    {
        _backend.Host.WaitFor(() => Service.Posts().Count >= count, $"{count} tracking posts");
        return [.. Service.Posts()];
    }

    private static string Fields(TrackingPost post) => string.Join(" ", post.Fields.Select(static field => field.Key + "=" + field.Value));

    [Fact]
    public void The_app_opening_takes_the_installation_id_the_service_answers_and_keeps_it()
    {
        OnMainThread();
        var opening = Assert.Single(PostsOnceThere(1));

        // The opening is posted under the default user id, as the service has not yet given one.
        // The answered id then replaces it in the vendor and in the preferences.
        Assert.Equal(("openApp", KolraVendor.kDefaultUserId), (opening.Endpoint, opening.UserId));
        Assert.Equal(["version", "platform", "game_id", "user_id"], opening.Fields.Select(static field => field.Key));
        Assert.StartsWith("inst-", _vendor.UserId);
        Assert.Equal(_vendor.UserId, Preferences.GetString(KolraVendor.kUserIdPreference));
    }

    [Fact]
    public void Ad_and_purchase_events_are_folded_and_other_events_go_under_their_own_names_with_the_default_pairs_last()
    {
        OnMainThread();
        var id = _vendor.UserId;

        TrackingManager.OnInterstitialNoFill();
        TrackingManager.OnBannerShow();
        TrackingManager.OnIAPPurchaseStart("gold_pack_1");
        TrackingManager.OnIAPPurchaseFailed("gold_pack_1");
        TrackingManager.OnTutorialBegin("first_match");
        // This event brings its own user_id. The default pairs are added only for keys the event
        // lacks, so the expected form keeps "someone_else" and gains just the game id.
        TrackingManager.SendEvent("custom_user", "user_id", "someone_else");
        TrackingManager.OnRewardAdsComplete("net", "revive");
        // Eight posts are the opening and the seven events above. The opening was answered before
        // the test began, so it is first in the list and Skip removes it.
        var posts = PostsOnceThere(8).Skip(1).ToList();

        // The posts are not awaited one by one, so they may arrive in any order.
        Assert.Equivalent(new[]
        {
            $"adEvent adType=intersial adStatus=nofill game_id=herodefence user_id={id}",
            $"adEvent adType=banner adStatus=show game_id=herodefence user_id={id}",
            $"iapEvent iapStatus=start productID=gold_pack_1 game_id=herodefence user_id={id}",
            $"iap_failed product_id=gold_pack_1 game_id=herodefence user_id={id}",
            $"tutorial_begin tutorial_id=first_match game_id=herodefence user_id={id}",
            "custom_user user_id=someone_else game_id=herodefence",
            $"rewarded_complete ad_network=net placement=revive game_id=herodefence user_id={id}",
        }, posts.Select(static post => post.Endpoint + " " + Fields(post)).ToArray(), strict: true);
    }

    [Fact]
    public void A_login_is_posted_with_the_previous_id_and_later_forms_carry_the_new_one_an_empty_one_sends_nothing()
    {
        OnMainThread();
        var installation = _vendor.UserId;

        // The empty login must leave no post and no changed id. The three posts awaited below are
        // the opening, the real login and the view; a post for the empty login would make a second
        // userLogin and fail the Single check.
        TrackingManager.OnUserLogin("");
        TrackingManager.OnUserLogin("cloud-7");
        TrackingManager.OnEnterView("LobbyView");
        PostsOnceThere(3);

        var login = Assert.Single(Service.Posts("userLogin"));
        // The login form still carries the installation id beside the new one, which lets the
        // service connect the two. Forms made after it use the new id.
        Assert.Equal((installation, "cloud-7"), (login.UserId, login["auth_id"]));
        Assert.Equal("cloud-7", Assert.Single(Service.Posts("enter_view")).UserId);
        Assert.Equal("cloud-7", Preferences.GetString(KolraVendor.kUserIdPreference));
    }

    [Fact]
    public void A_form_the_builder_refuses_is_logged_and_not_sent()
    {
        OnMainThread();
        using var log = Log.Capture();

        // The null value makes the form builder refuse this event. The refusal must stay inside
        // the vendor: the caller sees no exception, an error is logged and the next event is still
        // posted.
        TrackingManager.SendEvent("broken", "note", null);
        TrackingManager.SendEvent("after");
        var posts = PostsOnceThere(2);

        Assert.Equivalent(new[] { "openApp", "after" }, posts.Select(static post => post.Endpoint).ToArray(), strict: true);
        Assert.True(log.Contains(LogLevel.Error, "broken"));
    }

    [Fact]
    public void The_app_close_sends_the_day_s_average_run_length_again_equal_for_an_equal_second_run_and_a_new_day_starts_over()
    {
        OnMainThread();
        _backend.Host.RunSeconds(30);
        // The first run ends through the host's quit, which reaches the vendor by way of the hub.
        // The later runs use vendors made by hand and closed directly, because the hub starts its
        // vendors once.
        _backend.Host.World.Quit();
        var second = new KolraVendor();
        second.Init();
        _backend.Host.RunSeconds(30);
        second.OnApplicationQuit();
        // Moving the wall clock to the next day must reset the stored totals. The second run
        // averages 30 and 30 to 30; if the day did not start over, the third would report 72 / 3 =
        // 24 and not 12, and the play count would be 3.
        _wall.Advance(TimeSpan.FromDays(1));
        var nextDay = new KolraVendor();
        nextDay.Init();
        _backend.Host.RunSeconds(12);
        nextDay.OnApplicationQuit();

        _backend.Host.WaitFor(() => Service.Posts("closeApp").Count == 3, "three app closes");
        Assert.Equivalent(new[] { "30", "30", "12" }, Service.Posts("closeApp").Select(static post => post["session_time"]).ToArray(), strict: true);
        Assert.Equal(1, Preferences.GetInt(KolraVendor.kPlayCountPreference));
    }
}
