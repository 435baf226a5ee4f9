/*
 * Checks FBManager's start-up and log-in by the order of its two static events, and its profile,
 * friend and picture requests by their callbacks. The constructor hooks the events into _events,
 * and tests step the rig until the list reaches an expected count. Graph and Picture turn the
 * callback-style requests into plain return values by stepping until an answer arrives. Where
 * nothing should happen there is no signal to wait for, so those tests step a fixed number of
 * times and then check that nothing was recorded.
 */
using Engine;
using Engine.Platform;
using kolra.boot.accounts;
using kolra.data.json;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>The social network manager over the social graph stand-in: start-up, log-in, profile, friends and pictures.</summary>
[ServicesHost]
public sealed class SocialNetworkTests : IDisposable
{
    private readonly AccountRig _rig = new();
    private readonly List<string> _events = [];

    public SocialNetworkTests()
    {
        FBManager.OnInitialized += () => _events.Add("initialized");
        FBManager.OnLoginSuccessCallback += () => _events.Add("logged in");
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_start_on_a_device_logged_in_before_raises_both_events_in_order_and_a_second_start_only_activates_the_app()
    {
        FBManager.Ins.Login();
        _rig.StepUntil(() => _events.Count == 1, "the log-in");
        _rig.Restart();
        // The events are hooked again after the restart while _events keeps its first entry. The
        // start then adds two more, making three; handlers surviving the restart would record them
        // twice and break the exact list below.
        FBManager.OnInitialized += () => _events.Add("initialized");
        FBManager.OnLoginSuccessCallback += () => _events.Add("logged in");

        FBManager.Init();
        _rig.StepUntil(() => _events.Count == 3, "the start");
        // Capturing begins only after the first start has finished, so the activation line found
        // below comes from the second Init. The five steps after it give any surplus event time to
        // show up.
        using var log = Log.Capture();
        FBManager.Init();
        _rig.Host.Step(5);

        Assert.Equal(["logged in", "initialized", "logged in"], _events);
        Assert.True(FBManager.Ins.IsLogin);
        Assert.False(FBManager.Ins.HavePublishActions);
        Assert.Contains(log.Lines, line => line.Message.Contains("app activated", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_on_a_new_device_raises_only_its_start_and_a_cancelled_log_in_raises_nothing()
    {
        FBManager.Init();
        _rig.StepUntil(() => _events.Count == 1, "the start");
        _rig.Services.Cloud.Providers.Decline(ProviderIdentities.Facebook);

        FBManager.Ins.Login();
        // A cancelled log-in raises no event to wait on, so 30 steps are given for a wrong one to
        // appear.
        _rig.Host.Step(30);

        Assert.Equal(["initialized"], _events);
        Assert.False(FBManager.Ins.IsLogin);
    }

    [Fact]
    public void The_graph_serves_the_player_s_profile_with_a_picture_address_no_friends_and_a_drawn_picture()
    {
        FBManager.Ins.Login();
        _rig.StepUntil(() => _events.Count == 1, "the log-in");
        var profile = Graph(FBManager.kProfileQuery);
        var friends = Graph(FBManager.kFriendListQuery);
        var id = (string)profile.ResultDictionary!["id"]!;
        // The same picture is fetched three ways: by the address in the profile, by the id as a
        // profile picture, and by the id as a friend's picture.
        var fromAddress = Picture(callback => FBManager.Ins.LoadImgFromURL(FBManager.DeserializePictureURL(profile.ResultDictionary)!, callback));
        var byId = Picture(callback => FBManager.Ins.GetFBProfiePicWithID(id, callback));
        var friend = Picture(callback => FBManager.Ins.LoadFriendImgFromID(id, callback));

        Assert.Equal(FacebookSdk.CurrentAccessToken!.UserId, id);
        Assert.StartsWith("Facebook player", (string)profile.ResultDictionary["name"]!);
        Assert.Empty((List<object?>)friends.ResultDictionary!["data"]!);
        Assert.All([fromAddress, byId, friend], picture => Assert.Equal((128, 128), (picture.Width, picture.Height)));
        Assert.Equal(fromAddress.GetPixels(), byId.GetPixels());
        // Two inner points with different colours show that something is drawn rather than one
        // flat fill, and the corner pixel is fully transparent.
        Assert.NotEqual(fromAddress.GetPixel(20, 64), fromAddress.GetPixel(64, 51));
        Assert.Equal(0, fromAddress.GetPixel(0, 0).A);
    }

    [Fact]
    public void A_failed_picture_download_or_graph_request_calls_nothing_and_is_logged()
    {
        var calls = 0;
        using var log = Log.Capture();

        FBManager.Ins.LoadImgFromURL(FacebookSdk.GraphUrl + "not%20an%20id/picture", _ => calls++);
        FBManager.Ins.LoadFriendImgFromID("not an id", _ => calls++);
        FBManager.Ins.GetFriendList();
        // Each of the three calls logs one warning, so the third marks the end of all of them; the
        // extra steps would expose a callback that comes late.
        _rig.StepUntil(() => log.Lines.Count(line => line.Level == LogLevel.Warning) == 3, "three logged failures");
        _rig.Host.Step(5);

        Assert.Equal(0, calls);
        Assert.Contains(log.Lines, line => line.Message.Contains(FBManager.kFriendListFailed, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("text")]
    [InlineData("{\"picture\":{\"data\":{}}}")]
    [InlineData("{\"picture\":{\"data\":{\"url\":5}}}")]
    public void An_answer_without_a_picture_address_gives_none(string? json)
    {
        // A null goes in without parsing. The last two rows reach the data object but find no url,
        // or a number where a string is needed, and both give null instead of throwing.
        Assert.Null(FBManager.DeserializePictureURL(json is null ? null : JsonHelper.Deserialize(json)));
        Assert.Equal("http://x/p.png", FBManager.DeserializePictureURL(JsonHelper.Deserialize("{\"picture\":{\"data\":{\"url\":\"http://x/p.png\"}}}")));
    }

    private FacebookGraphResult Graph(string query)
    {
        FacebookGraphResult? result = null;
        FacebookSdk.API(query, HttpMethod.Get, answer => result = answer);
        _rig.StepUntil(() => result is not null, "the graph answer to " + query);
        // An answer carrying an error stops the test here, so callers can read ResultDictionary
        // from a successful request.
        Assert.Null(result!.Error);
        return result;
    }

    private Texture Picture(Action<Action<Texture>> load)
    {
        Texture? picture = null;
        load(texture => picture = texture);
        // Only the callback ends this wait, so the helper suits loads expected to succeed; a
        // failed download never calls back.
        _rig.StepUntil(() => picture is not null, "the picture");
        return picture!;
    }
}
