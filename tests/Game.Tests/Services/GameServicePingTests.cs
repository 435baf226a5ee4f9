using Engine;
using game_service;
using kolra;

namespace Game.Tests.Services;

[ServicesHost]
public class GameServicePingTests
{
    private const string PingRoute = "user/ping";

    [Fact]
    public void Pings_on_the_first_frame_then_every_30_seconds_of_engine_real_time_until_logout()
    {
        using var backend = new LocalBackend();
        backend.Login();
        var pinger = new SceneObject("Backend ping");
        var tick = pinger.AddComponent<TickInterval>();
        pinger.AddComponent<GameServicePing>();

        backend.Host.Step();
        backend.Host.Wait(backend.Services.Backend.WhenCalled(PingRoute, 1));

        var ticks = new List<double>();
        var ping = tick.onTick;
        tick.onTick = () =>
        {
            ticks.Add(Time.RealtimePrecise);
            ping();
        };
        backend.Host.RunSeconds(65);
        backend.Host.Wait(backend.Services.Backend.WhenCalled(PingRoute, 3));
        Assert.Equal(2, ticks.Count);
        Assert.Equal(30, ticks[1] - ticks[0], 0.05);
        // A call is counted when it arrives; the stored count follows once its handler has run.
        Assert.True(SpinWait.SpinUntil(() => backend.Services.Backend.Accounts.Find(backend.User.UserId)!.PingCount == 3, TimeSpan.FromSeconds(10)));

        GameService.OnLogout();
        backend.Host.RunSeconds(90);
        Assert.Equal(2, ticks.Count);

        pinger.GetComponent<GameServicePing>()!.StartPing();
        backend.Host.Step();
        Assert.Equal(3, ticks.Count);
        backend.Host.Wait(backend.Services.Backend.WhenCalled(PingRoute, 4));
    }

    [Fact]
    public void With_the_token_expired_a_tick_refreshes_it_once_before_pinging()
    {
        using var backend = new LocalBackend();
        backend.Login();
        backend.Services.Backend.Faults.Arm("user/refresh-token", LocalServices.Backend.BackendFault.Body(200, "{\"code\":500}"));
        var token = backend.IdToken();
        backend.Run(() => GameService.RefreshToken(token));
        var pinger = new SceneObject("Backend ping");
        pinger.AddComponent<TickInterval>();
        pinger.AddComponent<GameServicePing>();

        backend.Host.Step();
        backend.Host.Wait(backend.Services.Backend.WhenCalled(PingRoute, 1));

        Assert.Equal([nameof(GameService.OnTokenExpired)], backend.Events);
        Assert.Equal(2, backend.Calls("user/refresh-token"));
    }

    [Fact]
    public void A_ping_of_a_session_that_is_no_longer_current_raises_the_invalid_session_event()
    {
        using var backend = new LocalBackend();
        backend.Login();
        GameService.SessionId = "an older session";

        backend.Run(GameService.Ping);

        Assert.Equal([nameof(GameService.OnInvalidSession)], backend.Events);
    }
}
