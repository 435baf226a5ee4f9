using Engine;
using Game.Tests.Framework;
using kolra;

namespace Game.Tests.Config;

/// <summary>The player's timers in local mode (device clock) and in server mode (the stand-in's stamps).</summary>
[ServicesHost]
public sealed class SynchronizableTimeTests
{
    private const string Key = ServerTime.Key;

    [Fact]
    public void A_new_timer_is_due_at_once()
    {
        using var host = LocalHost(At(2027, 5, 4, 10, 0), out _);

        var timer = new SynchronizableTime(7);

        Assert.Equal((7, At(2027, 5, 4, 10, 0)), (timer.id, timer.LocalTime));
        Assert.Equal(0, timer.DiffSeconds);
    }

    public static TheoryData<DateTimeOffset, PeriodType, int, DateTimeOffset> LocalPeriods => new()
    {
        { At(2027, 5, 4, 23, 59), PeriodType.Day, 1, At(2027, 5, 5, 0, 0) },
        { At(2027, 5, 4, 23, 59), PeriodType.Day, 0, At(2027, 5, 4, 0, 0) },
        { At(2027, 1, 31, 15, 0), PeriodType.Month, 1, At(2027, 2, 28, 0, 0) },
        { At(2028, 1, 31, 15, 0), PeriodType.Month, 1, At(2028, 2, 29, 0, 0) },
        { At(2027, 5, 4, 15, 0), PeriodType.Week, 2, At(2027, 5, 18, 0, 0) },
        { At(2027, 5, 4, 15, 0), PeriodType.Second, 90, At(2027, 5, 4, 15, 1).AddSeconds(30) },
    };

    [Theory]
    [MemberData(nameof(LocalPeriods))]
    public void Local_mode_sets_the_timer_from_the_device_clock(DateTimeOffset now, PeriodType type, int duration, DateTimeOffset expected)
    {
        using var host = LocalHost(now, out _);
        var timer = new SynchronizableTime(1);

        host.Wait(() => timer.UpdateTime(Key, new PeriodConfig { type = type, duration = duration }));

        Assert.Equal(expected, timer.LocalTime);
    }

    [Fact]
    public void A_time_zone_change_moves_no_deadline_and_days_start_at_local_midnight()
    {
        using var host = LocalHost(At(2027, 5, 4, 15, 0), out var clock);
        clock.Zone = TestZones.Fixed(7);
        var timer = new SynchronizableTime(1);
        host.Wait(() => timer.UpdateTimeByDay(Key, 1));
        var left = timer.DiffSeconds;

        clock.Zone = TestZones.Fixed(-3);

        Assert.Equal(new DateTimeOffset(2027, 5, 5, 0, 0, 0, TimeSpan.FromHours(7)), timer.LocalTime);
        Assert.Equal(TimeSpan.FromHours(-3), timer.LocalTime.Offset);
        Assert.Equal(left, timer.DiffSeconds);
    }

    [Fact]
    public void A_day_whose_midnight_a_clock_change_skips_starts_at_its_first_wall_time()
    {
        using var host = LocalHost(new DateTimeOffset(2027, 3, 27, 12, 0, 0, TimeSpan.FromHours(1)), out var clock);
        clock.Zone = TestZones.SummerFromMidnight();
        var timer = new SynchronizableTime(1);

        host.Wait(() => timer.UpdateTimeByDay(Key, 1));

        Assert.Equal(new DateTimeOffset(2027, 3, 28, 1, 0, 0, TimeSpan.FromHours(2)), timer.LocalTime);
        Assert.Equal(12 * 3600, timer.DiffSeconds);
    }

    [Fact]
    public void No_period_or_an_unknown_kind_changes_nothing()
    {
        using var host = LocalHost(At(2027, 5, 4, 15, 0), out _);
        var timer = new SynchronizableTime(1);

        host.Wait(() => timer.UpdateTime(Key, new PeriodConfig { type = (PeriodType)4, duration = 3 }));
        host.Wait(() => timer.UpdateTime(Key, null));

        Assert.Equal(At(2027, 5, 4, 15, 0), timer.LocalTime);
    }

    [Fact]
    public void A_synchronised_copy_overwrites_the_timer_in_local_mode_only()
    {
        using (var host = LocalHost(At(2027, 5, 4, 15, 0), out _))
        {
            var local = new SynchronizableTime(1);
            local.SetLocalTime(At(2027, 6, 1, 0, 0));
            Assert.Equal(At(2027, 6, 1, 0, 0), local.LocalTime);
        }
        using var time = new ServerTime(At(2027, 5, 4, 15, 0));
        var synced = new SynchronizableTime(1);
        synced.SetLocalTime(At(2027, 6, 1, 0, 0));
        Assert.Equal(At(2027, 5, 4, 15, 0), synced.LocalTime);
    }

    [Fact]
    public void Server_mode_stamps_through_the_server_and_remembers_the_point()
    {
        using var time = new ServerTime(At(2027, 5, 4, 15, 0));
        var timer = new SynchronizableTime(3);

        var update = timer.UpdateTimeByDay(Key, 1);
        time.Flush(update);
        time.Host.Wait(update);
        var read = time.Run(() => timer.GetTime(Key));

        Assert.Equal(At(2027, 5, 5, 0, 0), timer.LocalTime);
        Assert.Equal(At(2027, 5, 5, 0, 0), read);
        Assert.Single(time.Calls(SyncDate.kPushDaysFunction));
        Assert.Empty(time.Calls(SyncDate.kGetFunction));
    }

    [Fact]
    public void Server_mode_reads_a_stamp_once_per_five_seconds()
    {
        using var time = new ServerTime(At(2027, 5, 4, 15, 0));
        time.Run(() => SyncDate.PushWeek(Key, 4, 1));
        time.Run(() => SynchronizableTime.CacheTimes(Key));
        var timer = new SynchronizableTime(4);

        var cached = time.Run(() => timer.GetTime(Key));
        time.Clock.Advance(TimeSpan.FromSeconds(6));
        var read = time.Run(() => timer.GetTime(Key));
        time.Clock.Advance(TimeSpan.FromSeconds(4));
        var again = time.Run(() => timer.GetTime(Key));

        Assert.Equal(new[] { At(2027, 5, 11, 0, 0) }, new[] { cached, read, again }.Distinct());
        Assert.Single(time.Calls(SyncDate.kGetFunction));
        Assert.Single(time.Calls(SyncDate.kGetsFunction));
    }

    [Fact]
    public void Server_mode_counts_a_timer_without_a_cached_stamp_as_due_since_midnight()
    {
        using var time = new ServerTime(At(2027, 5, 4, 15, 0));
        time.Run(() => SynchronizableTime.CacheTimes(Key));
        var timer = new SynchronizableTime(8);

        Assert.Equal(At(2027, 5, 4, 0, 0), time.Run(() => timer.GetTime(Key)));
        Assert.Empty(time.Calls(SyncDate.kGetFunction));
    }

    [Fact]
    public void Server_mode_makes_a_timer_without_a_stamp_on_the_server_due_a_second_ago()
    {
        using var time = new ServerTime(At(2027, 5, 4, 15, 0));
        var timer = new SynchronizableTime(8);
        SynchronizableTime.GetOrCreateCachedTime(8);
        time.Clock.Advance(TimeSpan.FromSeconds(10));

        Assert.Equal(At(2027, 5, 4, 15, 0).AddSeconds(9), time.Run(() => timer.GetTime(Key)));
    }

    private static DateTimeOffset At(int year, int month, int day, int hour, int minute) => new(year, month, day, hour, minute, 0, TimeSpan.Zero);

    private static HeadlessHost LocalHost(DateTimeOffset now, out ManualWallClock clock)
    {
        var host = new HeadlessHost();
        clock = new ManualWallClock(now);
        host.World.Clock.Wall = clock;
        GlobalConfig.SelectedProfile = new ProfileConfig();
        return host;
    }
}
