/*
 * Runs the hub's login cycle, currency reports, shop refresh and half-second tick on a headless
 * host whose wall clock the tests control. The constructor writes the definitions, selects a
 * profile, sets the clock to 10:00 local time and records the two static events as text in _calls.
 * A test then boots, logs in, usually empties the record with TakeCalls, and moves time.
 * RunSeconds and Step advance the engine, so its timers can fire, while Jump moves the wall clock
 * alone.
 */
using Engine;
using Game.Tests.PlayerData;
using kolra;
using kolra.data.definitions;
using kolra.meta.quests;
using kolra.shop;
using kolra.userdata;
using kolra.userdata.currencies;

namespace Game.Tests.GameCore;

public sealed class CoreHandlerTests : IDisposable
{
    private const int kGemId = 11;
    private const int kEnergyId = 12;
    /// <summary>
    /// A fixed offset of seven hours without daylight saving, so midnight does not depend on the
    /// machine that runs the tests.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("test+7", TimeSpan.FromHours(7), "test+7", "test+7");

    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = new();
    /// <summary>
    /// Set by StartAt, which the constructor calls before any test body runs.
    /// </summary>
    private EngineWallClock _clock = null!;

    public CoreHandlerTests()
    {
        Resources.Override(GameDefinitionAsset.AssetPath, $$"""
            {
              "currencies": [
                { "id": {{kGemId}}, "name": "Gem", "initialValue": 100 },
                { "id": {{kEnergyId}}, "name": "Energy", "initialValue": 5, "growOverTime": true }
              ]
            }
            """);
        Select(storeRemoteData: true);
        StartAt(new DateTimeOffset(2026, 3, 10, 10, 0, 0, Zone.BaseUtcOffset));
        CoreHandler.OnLoginEvent += newDay => _calls.Add($"OnLoginEvent:{newDay}");
        CoreHandler.OnGameActionEvent += action => _calls.Add($"OnGameActionEvent:{action.id}:{action.arg1}");
    }

    public void Dispose() => _host.Dispose();

    private static void Select(bool storeRemoteData) =>
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = storeRemoteData, verboseLog = true };

    private void StartAt(DateTimeOffset localStart)
    {
        // The wall clock adds engine time to its base, so the time already elapsed is taken off
        // first: with 5 seconds on the engine clock the base is localStart less 5 seconds, and the
        // clock reads localStart now. A test that wants another start calls this again before
        // Boot.
        _clock = new EngineWallClock(_host.World.Clock, localStart - TimeSpan.FromSeconds(_host.World.Clock.UnscaledNow), Zone);
        _host.World.Clock.Wall = _clock;
    }

    private static CoreHandler Boot()
    {
        var handler = CoreHandler.Ins;
        handler.Init();
        return handler;
    }

    /// <summary>
    /// Runs the host until the login task ends. A failed login comes out here as its own exception.
    /// </summary>
    private void Login(CoreHandler handler) => _host.Wait(() => handler.DoLogin());

    /// <summary>
    /// Copies the record before clearing it, so the next assertion sees just what happened after
    /// this call.
    /// </summary>
    private List<string> TakeCalls()
    {
        var calls = _calls.ToList();
        _calls.Clear();
        return calls;
    }

    private static readonly string LoginDay = $"{ActionDefinition.LoginDay}";

    [Fact]
    public void A_boot_past_the_next_day_stamp_runs_the_new_day_login_with_its_login_day_action_and_arms_the_timer_for_midnight()
    {
        var handler = Boot();
        Login(handler);

        Assert.Equal(
            [$"OnGameActionEvent:{LoginDay}:-1", "OnLoginEvent:True"],
            TakeCalls());
        Assert.Equal(1, UserData.Ins.loginDay);
        // From 10:00 to midnight is 14 hours; the gap is added so that the timer fires shortly
        // after midnight and not on it.
        Assert.Equal(14 * 3600 + CoreHandler.kGapLoginTime, handler.nextDayLoginDT!.Duration, 2);
        Assert.Equal(["Energy"], handler.growableCurrencies.Select(currency => currency.name));
    }

    [Fact]
    public void A_second_login_on_the_same_day_runs_the_same_day_login_without_the_login_day_action()
    {
        Select(storeRemoteData: false);
        var handler = Boot();
        Login(handler);
        // Drops the record of the first login, which ran as a new day.
        TakeCalls();

        Login(handler);

        Assert.Equal(
            ["OnLoginEvent:False"],
            TakeCalls());
        Assert.Equal(1, UserData.Ins.loginDay);
    }

    [Fact]
    public void A_login_days_later_counts_the_whole_days_missed_since_the_stamp()
    {
        var handler = Boot();
        Login(handler);
        _clock.Jump(TimeSpan.FromDays(3));

        Login(handler);

        // The first login on 10 March sets the stamp to midnight of the 11th. Three days later, at
        // 10:00 on the 13th, two whole days have passed since then, so offDay is 2. loginDay goes
        // from 1 to 2 because it counts days with a login, not calendar days.
        Assert.Equal((2, 2), (UserData.Ins.loginDay, UserData.Ins.offDay));
    }

    [Fact]
    public void Running_across_midnight_logs_in_for_the_new_day_half_a_second_after_it_without_user_action()
    {
        StartAt(new DateTimeOffset(2026, 3, 10, 23, 59, 58, Zone.BaseUtcOffset));
        var handler = Boot();
        Login(handler);
        TakeCalls();

        // Midnight is 2 seconds away and the timer adds half a second, so it is due at 2.5. A run
        // of 2.4 stops just short of it, and 0.2 more passes it.
        _host.RunSeconds(2.4);
        Assert.DoesNotContain("OnLoginEvent:True", TakeCalls());

        _host.RunSeconds(0.2);
        Assert.Contains("OnLoginEvent:True", TakeCalls());
        Assert.Equal(2, UserData.Ins.loginDay);
        // The new login happens about half a second into the day, so the time left plus the
        // half-second gap is again close to 86400 seconds.
        Assert.InRange(handler.nextDayLoginDT!.Duration, 86399.9f, 86400f);
    }

    [Fact]
    public void Pausing_before_midnight_and_resuming_after_it_fires_no_timer_and_logs_in_on_resume()
    {
        StartAt(new DateTimeOffset(2026, 3, 10, 23, 0, 0, Zone.BaseUtcOffset));
        var handler = Boot();
        Login(handler);
        TakeCalls();

        _host.World.SetApplicationPaused(true);
        Assert.Null(handler.nextDayLoginDT);
        _clock.Jump(TimeSpan.FromHours(2));
        // The clock already reads 01:00 of the next day, but frames that run during the pause must
        // not log in, since pausing has dropped the timer.
        _host.Step(5);
        Assert.DoesNotContain("OnLoginEvent:True", _calls);

        _host.World.SetApplicationPaused(false);
        // The login started by the resume gets a frame to finish.
        _host.Step();

        Assert.Contains("OnLoginEvent:True", TakeCalls());
        Assert.Equal(2, UserData.Ins.loginDay);
    }

    [Fact]
    public void Pausing_and_resuming_on_the_same_day_rearms_the_timer_from_the_time_left()
    {
        var handler = Boot();
        Login(handler);
        TakeCalls();

        _host.World.SetApplicationPaused(true);
        _clock.Jump(TimeSpan.FromHours(1));
        _host.World.SetApplicationPaused(false);

        // 11:00 leaves 13 hours. The timer has to be computed afresh from the wall clock, as the
        // old one would still stand at 14 hours.
        Assert.Equal(13 * 3600 + CoreHandler.kGapLoginTime, handler.nextDayLoginDT!.Duration, 1);
        Assert.DoesNotContain("OnLoginEvent:False", TakeCalls());
    }

    [Fact]
    public void Spending_reports_the_use_currency_action_with_the_amount_and_gaining_reports_nothing()
    {
        var handler = Boot();
        handler.Init();
        var gem = UserCurrency.Get(kGemId)!;
        TakeCalls();

        // From 100 gems, -30 is reported and +50 is not. The -500 exceeds the 120 then held and is
        // reported all the same, which makes two entries.
        gem.AddValue(-30);
        gem.AddValue(50);
        gem.AddValue(-500);

        Assert.Equal(
            [$"OnGameActionEvent:{ActionDefinition.UseCurrency}:{kGemId}", $"OnGameActionEvent:{ActionDefinition.UseCurrency}:{kGemId}"],
            TakeCalls());
    }

    [Fact]
    public void The_login_update_makes_the_renewing_shops_and_collects_the_shops_whose_refresh_is_enabled()
    {
        // Group 3 is not active on load, so it is not made even though its refresh is enabled.
        // Group 4 has no refresh settings, so it is made but not collected for refreshing.
        Resources.Override(ShopAsset.AssetPath, """
            {"groups": [{"id": 1, "name": "Daily", "refreshConfig": {"enabled": true}},
                        {"id": 2, "name": "Weekly", "refreshConfig": {"enabled": true}},
                        {"id": 3, "name": "Off", "refreshConfig": {"enabled": true}, "activeOnLoad": false},
                        {"id": 4, "name": "Fixed"}]}
            """);
        var handler = Boot();

        Login(handler);

        Assert.Equal(["Daily", "Fixed", "Weekly"], UserShop.Ins.Shops.Select(static shop => shop.ToString()).Order());
        Assert.Equal(["Daily", "Weekly"], handler.refreshableShops.Select(static shop => shop.ToString()));
    }

    [Fact]
    public void The_login_refreshes_a_new_renewing_shop_and_the_tick_refreshes_it_again_once_its_period_has_passed()
    {
        // One slot for two items, so a refresh leaves a single item in the shop. The period counts
        // minutes: 1 means 60 seconds.
        Resources.Override(ShopAsset.AssetPath, """
            {"groups": [{"id": 1, "name": "Daily", "refreshConfig": {"enabled": true, "maxSlot": 1, "period": 1}}],
             "datas": [{"id": 10, "name": "A", "shopId": 1}, {"id": 11, "name": "B", "shopId": 1}]}
            """);
        var handler = Boot();
        var refreshes = 0;
        UserShop.Ins.onShopRefresh += _ => refreshes++;
        Login(handler);
        var afterLogin = (refreshes, UserShop.FindShopItems(1).Count);

        // A tick within the period must change nothing; a refresh here would bring the final count
        // to 3.
        handler.OnUpdate();
        _clock.Jump(TimeSpan.FromSeconds(61));
        handler.OnUpdate();

        Assert.Equal((1, 1), afterLogin);
        Assert.Equal(2, refreshes);
        Assert.Equal(60, UserShop.Find(1)!.LastSeconds, 1);
    }

    [Fact]
    public void The_half_second_tick_uploads_the_queued_remote_changes()
    {
        Boot();
        var record = CountingRecord.Open(_host);
        // One frame lets the uploads of the opening pass, so the count below starts after them.
        _host.Step();
        var afterStart = record.Uploads;

        // The small margin carries the run past one tick but not as far as a second.
        _host.RunSeconds(CoreHandler.kTickInterval + 0.05);

        Assert.Equal(afterStart + 1, record.Uploads);
    }

    [Fact]
    public void Init_twice_subscribes_the_currency_spending_once()
    {
        var handler = Boot();
        handler.Init();
        TakeCalls();

        UserCurrency.Get(kGemId)!.AddValue(-1);

        Assert.Single(TakeCalls());
    }

    [Fact]
    public void A_failing_listener_stops_the_action_there_and_reaches_the_caller()
    {
        // Listeners run in the order they were added, and an exception ends the chain. The one
        // added after this is therefore never reached, and the exception goes on to the caller of
        // DoAction.
        CoreHandler.OnGameActionEvent += static _ => throw new InvalidOperationException("listener");
        var late = 0;
        CoreHandler.OnGameActionEvent += _ => late++;

        Assert.Throws<InvalidOperationException>(() => CoreHandler.DoAction(new ActionData(7, -1, -1, -1), 3));
        Assert.Equal(0, late);
    }

    [Fact]
    public void A_failing_login_faults_the_awaited_boot_and_a_timer_started_one_is_logged_and_arms_nothing()
    {
        // Midnight is one second away, so the timer is due at 1.5 seconds, inside the 2 seconds
        // run below.
        StartAt(new DateTimeOffset(2026, 3, 10, 23, 59, 59, Zone.BaseUtcOffset));
        var handler = Boot();
        Login(handler);
        var failing = false;
        UserData.Ins.onLogin += _ =>
        {
            if (failing)
            {
                throw new InvalidOperationException("broken login");
            }
        };
        failing = true;
        using var log = Log.Capture();

        _host.RunSeconds(2);

        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("broken login", StringComparison.Ordinal));
        // The failure comes before the next timer is armed, so none is left. Nobody awaits a login
        // started by the timer, which is why its error shows in the log, while the direct call
        // below throws.
        Assert.Null(handler.nextDayLoginDT);
        Assert.Throws<InvalidOperationException>(() => Login(handler));
    }
}
