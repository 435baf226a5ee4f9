/*
 * Checks when the game pings the backend and what a ping's answer does to the session. The first
 * two cases put `TickInterval` and `GameServicePing` on a scene object and step the host, so the
 * pings come from engine time; the others call `GameService.Ping` directly. `WhenCalled` waits for
 * a total number of arrived calls on a route, so each expected count includes the earlier ones.
 */
using Backend.Contract.Routes;
using Engine;
using game_service;
using kolra;
using LocalServices.Backend;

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
        // The handler is wrapped only after the first ping, so `ticks` leaves that one out, and
        // the original handler still runs inside the wrapper.
        var ping = tick.onTick;
        tick.onTick = () =>
        {
            ticks.Add(Time.RealtimePrecise);
            ping();
        };
        // 65 seconds hold the ticks near 30 and 60 but not the one at 90: two recorded ticks, and
        // three pings with the first.
        backend.Host.RunSeconds(65);
        backend.Host.Wait(backend.Services.Backend.WhenCalled(PingRoute, 3));
        Assert.Equal(2, ticks.Count);
        Assert.Equal(30, ticks[1] - ticks[0], 0.05);
        // A call is counted when it arrives; the stored count follows once its handler has run.
        Assert.True(SpinWait.SpinUntil(() => backend.Services.Backend.Accounts.Find(backend.User.UserId)!.PingCount == 3, TimeSpan.FromSeconds(10)));

        GameService.OnLogout();
        // Three intervals pass without a new tick, which shows that the logout stopped the timer
        // and did not merely suppress the call.
        backend.Host.RunSeconds(90);
        Assert.Equal(2, ticks.Count);

        // Starting again ticks on the very next frame instead of waiting out an interval.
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
        // This answer makes the refresh below fail, which leaves the token expired before the
        // pinging component exists.
        backend.Services.Backend.Faults.Arm("user/refresh-token", LocalServices.Backend.BackendFault.Body(200, "{\"code\":500}"));
        var token = backend.IdToken();
        backend.Run(() => GameService.RefreshToken(token));
        var pinger = new SceneObject("Backend ping");
        pinger.AddComponent<TickInterval>();
        pinger.AddComponent<GameServicePing>();

        backend.Host.Step();
        backend.Host.Wait(backend.Services.Backend.WhenCalled(PingRoute, 1));

        Assert.Equal([nameof(GameService.OnTokenExpired)], backend.Events);
        // One call is the failed refresh made above and the other comes from the tick.
        Assert.Equal(2, backend.Calls("user/refresh-token"));
    }

    [Fact]
    public void A_ping_of_a_session_that_is_no_longer_current_raises_the_invalid_session_event()
    {
        using var backend = new LocalBackend();
        backend.Login();
        // Only the client's id is changed, so it no longer matches the session the backend holds
        // for the player.
        GameService.SessionId = "an older session";

        backend.Run(GameService.Ping);

        Assert.Equal([nameof(GameService.OnInvalidSession)], backend.Events);
    }

    /// <summary>
    /// A ping's answer that its session has ended is news of the sign-in it was sent under: it ends the session it was
    /// sent in, and nothing once a sign-in or a sign-out has begun since it left, or when it left during a sign-in.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a sign-in", false)]
    [InlineData("a sign-out", false)]
    [InlineData("a sign-in under way", false)]
    public void A_pings_ended_session_answer_ends_the_session_only_when_no_sign_in_or_out_began_since_it_was_sent(string between, bool ends)
    {
        // The filter has to be passed in while the backend is being built, so it is created first;
        // holds are set later, after the ordinary login.
        var held = new HeldCalls();
        using var backend = new LocalBackend(options => options.BackendFilters.Add(held));
        backend.Login();
        var token = backend.IdToken();
        backend.Services.Backend.Faults.Arm(PingRoute, BackendFault.ErrorCode((int)Backend.Contract.ResponseCode.INVALID_SESSION, 403));
        held.Hold(PingRoute);
        Task? signIn = null;
        if (between == "a sign-in under way")
        {
            held.Hold(UserRoutes.Login);
            backend.Host.Enter();
            signIn = GameService.Login(token);
            // The setup's login was the first call on this route, so the held one is the second.
            // Waiting for it makes sure the sign-in is under way when the ping leaves.
            backend.Host.Wait(backend.Services.Backend.WhenCalled(UserRoutes.Login, 2));
        }
        backend.Host.Enter();
        var ping = GameService.Ping();
        // The ping must have arrived before the session changes; otherwise it could be sent under
        // the new state and the case would prove nothing.
        backend.Host.Wait(backend.Services.Backend.WhenCalled(PingRoute, 1));

        switch (between)
        {
            case "a sign-in":
                backend.Login();
                break;
            case "a sign-out":
                GameService.OnLogout();
                break;
            case "a sign-in under way":
                held.Release(UserRoutes.Login);
                // `signIn` is set only in this case, and it is completed here while the ping is
                // still held.
                backend.Host.Wait(signIn!);
                break;
        }
        // Released last, so that the ended-session answer reaches the client after the sign-in or
        // sign-out.
        held.Release(PingRoute);
        backend.Host.Wait(ping);

        Assert.Equal(ends ? [nameof(GameService.OnInvalidSession)] : [], backend.Events);
    }
}
