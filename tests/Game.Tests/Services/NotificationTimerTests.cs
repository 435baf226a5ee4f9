/*
 * Checks that a listener's exception during a delivery neither leaves the timer's callback nor
 * stops later deliveries. The backend is given HeldTimersClock as its clock, which records the
 * callback of each timer created through it instead of starting one. The test therefore sets Now
 * first and then calls TickAll, which runs the callbacks on the test's own thread.
 */
using Engine.Platform;
using kolra.services;

namespace Game.Tests.Services;

/// <summary>The notification service's delivery timer, ticked by hand through a clock that holds the services' timers.</summary>
[ServicesHost]
public sealed class NotificationTimerTests
{
    private static readonly DateTimeOffset s_start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_tick_whose_delivery_fails_lets_no_exception_out_and_the_next_tick_delivers_again()
    {
        var clock = new HeldTimersClock(s_start);
        using var backend = new LocalBackend(options => options.Clock = clock);
        var device = new NotificationServiceClient(backend.Services.PlatformUrl, "device-a");
        Assert.True(backend.Run(device.RequestPermissionAsync));
        backend.Run(() => device.CreateChannelAsync(new NotificationChannel("default_channel", "Reminders", "", NotificationImportance.Default,
            true, false, true, null)));
        foreach (var (minutes, body) in new[] { (10, "first"), (20, "second") })
        {
            // The two fall due at 9:10 and 9:20, so each of the ticks below finds one newly due.
            backend.Run(() => device.ScheduleAsync(s_start.AddMinutes(minutes), null, "Hero Defence", body, "default_channel", "intent"));
        }
        var heard = new List<string>();
        backend.Services.Platform.Notifications.Delivered += notification =>
        {
            // The body is noted before the throw, so a failed delivery is counted as heard too.
            heard.Add(notification.Body);
            if (heard.Count == 1)
            {
                throw new InvalidOperationException("the listener failed");
            }
        };

        clock.Now = s_start.AddMinutes(10);
        // Callbacks run inside TickAll, so an exception they let out would be caught here. On a
        // real timer's thread it would end the process.
        Assert.Null(Record.Exception(clock.TickAll));
        clock.Now = s_start.AddMinutes(20);
        clock.TickAll();

        // The first body appears once, so the failed delivery is not repeated on the second tick.
        Assert.Equal(["first", "second"], heard);
    }

    /// <summary>A clock whose timers never fire by themselves: <see cref="TickAll"/> runs each one's callback once.</summary>
    private sealed class HeldTimersClock(DateTimeOffset start) : TimeProvider
    {
        private readonly List<(TimerCallback Callback, object? State)> _timers = [];

        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            lock (_timers)
            {
                // The due time and period are dropped, so a timer runs only when ticked. The lock
                // is there because services may create timers from other threads.
                _timers.Add((callback, state));
            }
            return new HeldTimer();
        }

        public void TickAll()
        {
            (TimerCallback Callback, object? State)[] timers;
            // The list is copied under the lock and the callbacks run outside it, so a callback
            // may create a timer without disturbing the loop; the new one waits for the next tick.
            lock (_timers)
            {
                timers = [.. _timers];
            }
            foreach (var (callback, state) in timers)
            {
                callback(state);
            }
        }

        /// <summary>
        /// Changing or disposing this timer has no effect: its callback stays in the list and runs
        /// on each TickAll.
        /// </summary>
        private sealed class HeldTimer : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose()
            {
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }
}
