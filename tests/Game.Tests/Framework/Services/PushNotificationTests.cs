/*
 * Checks which reminders PushNotification schedules when the application loses focus, and that it
 * cancels them when focus returns. A manual wall clock fixes the time, and RecordingNotifications
 * turns each call into a line of text that the tests compare. StartAt must come before the focus
 * change, because it sets the clock and runs Init. Leaving the front then schedules one reminder
 * an hour ahead and fourteen daily ones, or puts queued entries from AddNotify ahead of the daily
 * ones. Standing shows what is left since the last "cancel all".
 */
using System.Globalization;
using Engine;
using Engine.Platform;
using Game.Tests.Config;
using kolra;
using kolra.services;
using kolra.ui;

namespace Game.Tests.Framework.Services;

/// <summary>
/// The reminders scheduled while the game is away from the front, against a recording notifications service.
/// </summary>
public sealed class PushNotificationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingNotifications _service = new();
    private readonly ManualWallClock _wall = new(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero));

    public PushNotificationTests()
    {
        _host.World.Clock.Wall = _wall;
        LocalNotifications.Service = _service;
        // A message is needed for any reminder to be scheduled; the test without messages replaces
        // this configuration.
        ThirdPartyConfig.Ins!.pushNotiConfig = new PushNotificationConfig { messages = ["Come back"] };
    }

    public void Dispose() => _host.Dispose();

    private void StartAt(int hour, int minute)
    {
        // Advances by the difference to the wanted time, which may be negative: from 09:30,
        // StartAt(7, 0) moves the clock by minus 2:30. The hour is in UTC, whatever zone the clock
        // has.
        _wall.Advance(new DateTimeOffset(2026, 3, 10, hour, minute, 0, TimeSpan.Zero) - _wall.GetUtcNow());
        PushNotification.Init();
    }

    private static string Reminder(string when) => when + " default_channel: Hero Defence / Come back";

    [Fact]
    public void Init_cancels_everything_asks_the_permission_and_registers_the_default_channel_with_badge_lights_and_vibration()
    {
        StartAt(9, 30);

        Assert.Equal(["cancel all", "permission", "channel default_channel Default badge lights vibrate"], _service.Calls);
    }

    [Fact]
    public void A_repeat_notification_carries_its_interval_and_a_plain_one_none()
    {
        StartAt(9, 30);
        var at = Time.LocalNow.AddHours(2);

        PushNotification.Ins.ScheduleRepeatNotification(at, TimeSpan.FromDays(1), "Daily", "Chest ready", PushNotification.DEFAULT_CHANNEL_ID, "");
        PushNotification.Ins.ScheduleNotification(at, "Once", "Chest ready", PushNotification.DEFAULT_CHANNEL_ID, "");

        Assert.Equal(["03-10 11:30 default_channel: Daily / Chest ready every 1.00:00:00", "03-10 11:30 default_channel: Once / Chest ready"],
            _service.Calls[^2..]);
    }

    [Fact]
    public void Leaving_the_front_at_half_past_nine_schedules_one_hour_later_then_twice_a_day_from_eight_in_the_evening()
    {
        StartAt(9, 30);

        _host.World.SetApplicationFocused(false);

        // 09:30 plus one hour. The loop adds seven pairs, from 03-10 20:00 and 03-11 08:00 up to
        // 03-16 20:00 and 03-17 08:00, which makes 15 reminders.
        var expected = new List<string> { Reminder("03-10 10:30") };
        for (var day = 0; day < 7; day++)
        {
            expected.Add(Reminder($"03-{10 + day:00} 20:00"));
            expected.Add(Reminder($"03-{11 + day:00} 08:00"));
        }
        Assert.Equal(expected, _service.Standing);
        // The 15 reminders are the last calls, so the sixteenth from the end is the cancel that
        // came before them.
        Assert.Equal("cancel all", _service.Calls[^16]);
    }

    /// <summary>The daily reminders stay at eight in the morning and in the evening on the local clock across a clock change.</summary>
    [Theory]
    [InlineData("2027-03-27T21:00:00+01:00")]
    [InlineData("2027-10-30T21:00:00+02:00")]
    public void The_daily_reminders_keep_their_local_hours_across_a_clock_change(string leaving)
    {
        _wall.Zone = TestZones.CentralEurope();
        var start = DateTimeOffset.Parse(leaving, CultureInfo.InvariantCulture);
        _wall.Advance(start - _wall.GetUtcNow());
        PushNotification.Init();

        _host.World.SetApplicationFocused(false);

        // 21:00 plus one hour. The evening reminder of this day is already past, so the pairs
        // start the next morning, and the night in between is the one in which the clocks change.
        var expected = new List<string> { Reminder($"{start:MM-dd} 22:00") };
        for (var day = 1; day <= 7; day++)
        {
            // AddDays keeps the offset of the start, but only the date is printed, so the expected
            // hours do not shift with the zone.
            expected.Add(Reminder($"{start.AddDays(day):MM-dd} 08:00"));
            expected.Add(Reminder($"{start.AddDays(day):MM-dd} 20:00"));
        }
        Assert.Equal(expected, _service.Standing);
    }

    [Fact]
    public void Leaving_the_front_at_seven_schedules_eight_o_clock_twice()
    {
        StartAt(7, 0);

        _host.World.SetApplicationFocused(false);

        // 07:00 plus one hour falls on the morning reminder. The two are not merged, so the total
        // stays at 1 + 14.
        Assert.Equal([Reminder("03-10 08:00"), Reminder("03-10 08:00"), Reminder("03-10 20:00")], _service.Standing.Take(3));
        Assert.Equal(15, _service.Standing.Count());
    }

    [Fact]
    public void Coming_back_cancels_everything_and_a_quit_after_leaving_schedules_each_reminder_once()
    {
        StartAt(9, 30);
        _host.World.SetApplicationFocused(false);

        _host.World.SetApplicationFocused(true);
        Assert.Equal("cancel all", _service.Calls[^1]);

        _host.World.SetApplicationFocused(false);
        _host.World.Quit();
        // Quitting while already away must not add a second set, which would make 30.
        Assert.Equal(15, _service.Standing.Count());
    }

    [Fact]
    public void Without_messages_nothing_is_scheduled_not_even_queued_entries()
    {
        ThirdPartyConfig.Ins!.pushNotiConfig = new PushNotificationConfig();
        StartAt(9, 30);
        // Queued although there are no messages, to show that the empty list stops queued entries
        // as well.
        PushNotification.AddNotify(_wall.GetLocalNow().AddHours(3), null, "Chest ready", "Chest", PushNotification.DEFAULT_CHANNEL_ID, "chest");

        _host.World.SetApplicationFocused(false);

        Assert.Empty(_service.Standing);
    }

    [Fact]
    public void Queued_entries_are_sorted_spread_by_the_gap_moved_out_of_the_night_and_never_sooner_than_five_minutes()
    {
        StartAt(23, 0);
        var now = _wall.GetLocalNow();
        PushNotification.AddNotify(now.AddMinutes(10), null, "Second", "B", PushNotification.DEFAULT_CHANNEL_ID, "b");
        // Added last but due first, at 21:00, two hours in the past: it tests both the sorting and
        // the lower limit of five minutes. It is also given an interval of a day, yet the expected
        // line has no "every" part.
        PushNotification.AddNotify(now.AddHours(-2), TimeSpan.FromDays(1), "First", "A", PushNotification.DEFAULT_CHANNEL_ID, "a");

        // Leaving, returning and leaving again shows that the queue outlives a round of scheduling
        // and a cancel.
        _host.World.SetApplicationFocused(false);
        _host.World.SetApplicationFocused(true);
        _host.World.SetApplicationFocused(false);

        // The first fires five minutes from now; the second, 10 days after it at 23:05, moves 8 hours on.
        Assert.Equal(["03-10 23:05 default_channel: A / First", "03-21 07:05 default_channel: B / Second"], _service.Standing.Take(2));
        // Two queued entries and the fourteen daily reminders; the count has no room for the
        // reminder one hour ahead.
        Assert.Equal(2 + 14, _service.Standing.Count());
    }

    [Fact]
    public void The_night_of_a_queued_entry_is_the_local_clock_s_whatever_offset_it_was_given_in()
    {
        _wall.Zone = TimeZoneInfo.CreateCustomTimeZone("test+7", TimeSpan.FromHours(7), "test+7", "test+7");
        // 03:00 UTC is 10:00 in the zone set above, so the entries ask for 11:00 and 12:00 local
        // time.
        StartAt(3, 0);
        var now = _wall.GetUtcNow();
        PushNotification.AddNotify(now.AddHours(1), null, "First", "A", PushNotification.DEFAULT_CHANNEL_ID, "a");
        PushNotification.AddNotify(now.AddHours(2), null, "Second", "B", PushNotification.DEFAULT_CHANNEL_ID, "b");

        _host.World.SetApplicationFocused(false);

        // 11:00 local, and 11:00 ten days on, spread by the gap: neither is in the night, though both are before 08:00 in UTC.
        Assert.Equal(["03-10 11:00 default_channel: A / First", "03-20 11:00 default_channel: B / Second"], _service.Standing.Take(2));
    }
}
