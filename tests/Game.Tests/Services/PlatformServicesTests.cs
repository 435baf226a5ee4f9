/*
 * Checks the local notification service, the messaging endpoints and the store page by calling
 * them over loopback and then reading the backend's own state. The constructor starts a backend on
 * a manual clock, subscribes to deliveries, and gives device-a the permission and the channel that
 * scheduling depends on. Tests then schedule through the client, move the clock by hand and
 * collect what was delivered through the Deliver helper. Refused calls surface as a backend
 * exception whose text is compared, while malformed addresses go through raw calls so that the
 * HTTP status can be seen.
 */
using System.Net;
using System.Net.Http.Json;
using Engine.Platform;
using Game.Tests.Framework;
using kolra.services;

namespace Game.Tests.Services;

/// <summary>
/// The notification service through the game's client, the cloud stand-in's messaging and the store page, over
/// loopback.
/// </summary>
[ServicesHost]
public sealed class PlatformServicesTests : IDisposable
{
    /// <summary>
    /// Zero point of the manual clock; fire times in these tests are written as minutes after it,
    /// so 30 means 09:30 UTC.
    /// </summary>
    private static readonly DateTimeOffset s_start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    private readonly ManualWallClock _clock = new(s_start);
    private readonly LocalBackend _backend;
    private readonly RawCalls _calls;
    private readonly NotificationServiceClient _device;
    /// <summary>
    /// Filled by the delivery handler, which may run on the service's timer thread, so it is read
    /// and written only while holding its own lock.
    /// </summary>
    private readonly List<LocalServices.Notifications.ScheduledNotification> _heard = [];

    public PlatformServicesTests()
    {
        // The service takes its time from this clock, so a notification comes due only when a test
        // advances it, however long the test runs.
        _backend = new LocalBackend(options => options.Clock = _clock);
        // Subscribed before anything is scheduled, so that no delivery can happen unheard.
        Notifications.Delivered += notification =>
        {
            lock (_heard)
            {
                _heard.Add(notification);
            }
        };
        _calls = new RawCalls(_backend);
        _device = new NotificationServiceClient(_backend.Services.PlatformUrl, "device-a");
        // Permission and channel come first because scheduling is refused without either; a test
        // that uses a further device has to repeat both steps for it.
        Assert.True(_backend.Run(_device.RequestPermissionAsync));
        _backend.Run(() => _device.CreateChannelAsync(Channel("Come back")));
    }

    /// <summary>
    /// The channel id is fixed, so creating a channel twice on one device addresses the same
    /// channel, and a test can vary the description, importance and pattern alone.
    /// </summary>
    private static NotificationChannel Channel(string description, NotificationImportance importance = NotificationImportance.Default,
        long[]? pattern = null) => new("default_channel", "Reminders", description, importance, true, false, true, pattern);

    public void Dispose()
    {
        _calls.Dispose();
        _backend.Dispose();
    }

    private LocalServices.Notifications.NotificationService Notifications => _backend.Services.Platform.Notifications;

    /// <summary>
    /// Delivers what has come due and gives back every notification delivered since the last call. The service's own
    /// timer ticks every second of real time and may deliver first; either way each delivery is heard once, and none is
    /// still on its way once <see cref="LocalServices.Notifications.NotificationService.DeliverDue"/> has returned.
    /// </summary>
    private List<LocalServices.Notifications.ScheduledNotification> Deliver()
    {
        // Called outside the lock: the delivery handler takes the same lock, and on another thread
        // it would have to wait for this one.
        Notifications.DeliverDue();
        lock (_heard)
        {
            // Copied and cleared under one lock, so a delivery arriving in between can neither be
            // lost nor returned twice.
            var heard = _heard.ToList();
            _heard.Clear();
            return heard;
        }
    }

    /// <summary>
    /// Minutes count from the start time and not from the clock's present reading, so after an
    /// advance a small value lies in the past. The result is the id that cancelling needs.
    /// </summary>
    private int Schedule(NotificationServiceClient device, int minutes, string title = "Hero Defence", string body = "Come back",
        string channel = "default_channel", TimeSpan? repeat = null) =>
        _backend.Run(() => device.ScheduleAsync(s_start.AddMinutes(minutes), repeat, title, body, channel, "intent"));

    /// <summary>The service's error text of a refused call.</summary>
    private static string Refusal(Action call) => Assert.IsType<CloudBackendException>(Record.Exception(call)).Message;

    [Fact]
    public void A_notification_is_delivered_once_its_fire_time_has_come_with_control_characters_stripped()
    {
        // The line feed and the bell character are dropped, not replaced by a space: the title
        // arrives as HeroDefence, while the body keeps its ordinary space.
        Schedule(_device, 30, title: "Hero\nDefence", body: "Come\u0007 back");
        Schedule(_device, 90);

        // At 09:00 nothing is due. After 30 minutes the clock equals the first fire time exactly,
        // which is enough to deliver it, and the one set for 10:30 stays pending.
        Assert.Empty(Deliver());
        _clock.Advance(TimeSpan.FromMinutes(30));
        var delivered = Assert.Single(Deliver());

        Assert.Equal(("HeroDefence", "Come back", "intent", s_start.AddMinutes(30)), (delivered.Title, delivered.Body, delivered.IntentData, delivered.FireAt));
        Assert.Single(Notifications.Pending("device-a"));
    }

    [Fact]
    public void A_device_cancels_one_or_all_of_its_own_notifications_and_none_of_another_device()
    {
        // Permission and channels belong to a device, so device-b needs its own before it can
        // schedule.
        var other = new NotificationServiceClient(_backend.Services.PlatformUrl, "device-b");
        Assert.True(_backend.Run(other.RequestPermissionAsync));
        _backend.Run(() => other.CreateChannelAsync(Channel("")));
        var first = Schedule(_device, 10);
        Schedule(_device, 20);
        var theirs = Schedule(other, 10);

        // A foreign id is answered as one that does not exist, and the final check on device-b
        // shows that its notification survived both this call and the other device's cancel-all.
        Assert.Contains("no such notification", Refusal(() => _backend.Run(() => _device.CancelAsync(theirs))));
        _backend.Run(() => _device.CancelAsync(first));
        Assert.Single(Notifications.Pending("device-a"));
        _backend.Run(() => _device.CancelAllAsync());

        Assert.Empty(Notifications.Pending("device-a"));
        Assert.Single(Notifications.Pending("device-b"));
    }

    [Fact]
    public void Texts_beyond_their_bounds_an_unknown_channel_and_a_sixty_fifth_waiting_notification_are_refused()
    {
        // Exactly 64 and 256 characters are still accepted; this call also takes the first of the
        // waiting places counted below.
        Schedule(_device, 1, title: new string('t', 64), body: new string('b', 256));

        Assert.Contains("at most 64", Refusal(() => Schedule(_device, 1, title: new string('t', 65))));
        Assert.Contains("at most 256", Refusal(() => Schedule(_device, 1, body: new string('b', 257))));
        // The emptiness check applies to the title after control characters are stripped, so a
        // line feed and a tab leave nothing.
        Assert.Contains("title is empty", Refusal(() => Schedule(_device, 1, title: "\n\t")));
        Assert.Contains("no such channel", Refusal(() => Schedule(_device, 1, channel: "nowhere")));
        // Starts at 1 because one notification already waits and the refused ones took no place: 1
        // + 63 fills all 64, and the next is refused.
        for (var i = 1; i < NotificationServiceLimit; i++)
        {
            Schedule(_device, i);
        }
        Assert.Contains("at most 64 notifications", Refusal(() => Schedule(_device, 99)));
        Assert.Equal(NotificationServiceLimit, Notifications.Pending("device-a").Count);
    }

    [Fact]
    public void A_repeating_notification_is_delivered_at_each_interval_and_stays_waiting_until_cancelled()
    {
        var id = Schedule(_device, 30, repeat: TimeSpan.FromHours(1));

        _clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(s_start.AddMinutes(30), Assert.Single(Deliver()).FireAt);
        Assert.Equal(s_start.AddMinutes(90), Assert.Single(Notifications.Pending("device-a")).FireAt);
        // Moves from 09:30 to 12:00, past both 10:30 and 11:30. The missed intervals collapse into
        // a single delivery, and the next fire time is the first one still ahead, 12:30, which is
        // 210 minutes after the start.
        _clock.Advance(TimeSpan.FromHours(2.5));
        Assert.Single(Deliver());
        Assert.Equal(s_start.AddMinutes(210), Assert.Single(Notifications.Pending("device-a")).FireAt);

        _backend.Run(() => _device.CancelAsync(id));
        Assert.Empty(Notifications.Pending("device-a"));
        // One second under the shortest interval allowed.
        Assert.Contains("a minute to a year", Refusal(() => Schedule(_device, 1, repeat: TimeSpan.FromSeconds(59))));
    }

    [Fact]
    public void A_channel_keeps_its_importance_badge_lights_and_vibration_and_refuses_bad_values()
    {
        // Creating the channel again under its id replaces the settings made in the constructor;
        // High is stored as 4.
        _backend.Run(() => _device.CreateChannelAsync(Channel("Loud", NotificationImportance.High, [0, 250, 100, 250])));

        Assert.Equal(new LocalServices.Notifications.ChannelSetting("Reminders", "Loud", 4, true, false, true, [0, 250, 100, 250]),
            Notifications.Channel("device-a", "default_channel"), ChannelComparer.Instance);
        Assert.Contains("importance", Refusal(() => _backend.Run(() => _device.CreateChannelAsync(Channel("x", (NotificationImportance)5)))));
        Assert.Contains("vibrationPattern", Refusal(() => _backend.Run(() => _device.CreateChannelAsync(Channel("x", pattern: [-1])))));
        // The two refused calls named the same channel, so this shows that a refusal leaves the
        // stored settings as they were.
        Assert.Equal("Loud", Notifications.Channel("device-a", "default_channel")!.Description);
    }

    [Fact]
    public void Without_the_players_permission_nothing_is_scheduled()
    {
        // Set before either device asks: device-c asks and is denied, device-d never asks. Both
        // may create a channel, and scheduling is what gets refused.
        Notifications.PlayerAllows = false;
        var denied = new NotificationServiceClient(_backend.Services.PlatformUrl, "device-c");
        var silent = new NotificationServiceClient(_backend.Services.PlatformUrl, "device-d");

        Assert.False(_backend.Run(denied.RequestPermissionAsync));
        foreach (var device in new[] { denied, silent })
        {
            _backend.Run(() => device.CreateChannelAsync(Channel("")));
            Assert.Contains("not allowed notifications", Refusal(() => Schedule(device, 10)));
        }
        Assert.Empty(Notifications.Pending("device-c"));
        Assert.Empty(Notifications.Pending("device-d"));
    }

    /// <summary>Compares channel settings by value, the vibration pattern by its steps.</summary>
    private sealed class ChannelComparer : IEqualityComparer<LocalServices.Notifications.ChannelSetting?>
    {
        public static readonly ChannelComparer Instance = new();

        /// <summary>
        /// Both patterns are swapped for an empty one before the record comparison, since a record
        /// compares a collection member by the collection's own equality, and PatternText then
        /// compares the steps. A null on either side counts as unequal, so a missing channel fails
        /// the assertion.
        /// </summary>
        public bool Equals(LocalServices.Notifications.ChannelSetting? x, LocalServices.Notifications.ChannelSetting? y) =>
            x is not null && y is not null && x with { VibrationPattern = [] } == y with { VibrationPattern = [] } && x.PatternText == y.PatternText;

        /// <summary>
        /// A constant keeps equal settings on equal hash codes, which is all that the comparer's
        /// contract asks for.
        /// </summary>
        public int GetHashCode(LocalServices.Notifications.ChannelSetting? obj) => 0;
    }

    /// <summary>
    /// Follows the service's own limit, but the refusal text checked above spells out 64, so a
    /// changed limit needs that text changed too.
    /// </summary>
    private const int NotificationServiceLimit = LocalServices.Notifications.NotificationService.MaxPending;

    /// <summary>
    /// The first two addresses decode to ids containing a space, and the third gives a word where a
    /// notification id belongs. The same small JSON body goes with all three.
    /// </summary>
    [Theory]
    [InlineData("POST", "notifications/bad%20id")]
    [InlineData("PUT", "notifications/device-a/channels/bad%20channel")]
    [InlineData("DELETE", "notifications/device-a/first")]
    public void A_bad_device_channel_or_notification_id_is_refused(string method, string path)
    {
        var (status, _) = _calls.Platform(new HttpMethod(method), path, JsonContent.Create(new { name = "x" }));

        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Fact]
    public void The_messaging_token_needs_a_signed_in_user_and_stays_the_same_and_a_topic_is_subscribed_once()
    {
        // Sent without an id token, hence 401; the calls through the client below carry the
        // signed-in user.
        Assert.Equal(HttpStatusCode.Unauthorized, _calls.PostJson("messaging/token", "{}", null).Status);

        var first = _backend.Run(() => CloudBackend.Messaging.GetTokenAsync());
        var second = _backend.Run(() => CloudBackend.Messaging.GetTokenAsync());
        // Subscribed twice on purpose: the list read from the backend must still hold the topic
        // once.
        _backend.Run(() => CloudBackend.Messaging.SubscribeAsync(FirebaseManager.kMessagingTopic));
        _backend.Run(() => CloudBackend.Messaging.SubscribeAsync(FirebaseManager.kMessagingTopic));

        Assert.Equal(first, second);
        Assert.Equal([FirebaseManager.kMessagingTopic], _backend.Services.Cloud.Messaging.Topics(_backend.User.UserId));
        Assert.Equal(HttpStatusCode.BadRequest, _calls.PostJson("messaging/topics/bad%20topic", "{}", _backend.IdToken()).Status);
    }

    [Fact]
    public void The_store_page_names_the_app_and_a_bad_app_id_is_refused()
    {
        var (status, page) = _calls.Platform(HttpMethod.Get, "store/com.kolra.herodefence");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("<h1>com.kolra.herodefence</h1>", page);
        // Percent-encoded angle brackets are refused as an app id with 400, so no page is built
        // around them.
        Assert.Equal(HttpStatusCode.BadRequest, _calls.Platform(HttpMethod.Get, "store/%3Cscript%3E").Status);
    }
}
