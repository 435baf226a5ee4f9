/*
 * Forces token validations against a local backend, once with refreshes answered and once with
 * them left unanswered, and checks the result and the number of refresh requests.
 */
using game_service;

namespace Game.Tests.Services;

[ServicesHost]
public class TokenValidationTests
{
    [Fact]
    public void A_forced_validation_always_asks_for_a_refresh()
    {
        using var backend = new LocalBackend();
        backend.Login();

        Assert.True(backend.Run(() => GameService.ValidateToken(true)));
        Assert.Equal([nameof(GameService.OnTokenExpired)], backend.Events);
    }

    [Fact]
    public void A_validation_that_nobody_completes_fails_after_the_time_out()
    {
        using var backend = new LocalBackend(refreshTokens: false);
        Assert.False(backend.Run(() => GameService.ValidateToken(true)));

        GameService.Settings.TokenRefreshTimeoutSeconds = 0.2;
        var asked = 0;
        // Added after the first validation, so the count covers only the second one and has to be
        // 1.
        GameService.OnTokenExpired += _ => asked++;

        backend.Host.Enter();
        var validation = GameService.ValidateToken(true);
        // 0.15 seconds is still short of the 0.2 second time-out, so the validation has to be
        // pending here and may fail only later.
        backend.Host.RunSeconds(0.15);
        Assert.False(validation.IsCompleted);
        backend.Host.RunUntil(() => validation.IsCompleted, 30, "the refresh time-out");

        Assert.False(backend.Host.Wait(validation));
        Assert.Equal(1, asked);
    }
}
