using game_service;

namespace Game.Tests.Services;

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
        void Ignore(TaskCompletionSource<bool> source) => asked++;
        GameService.OnTokenExpired += Ignore;
        try
        {
            Assert.False(backend.Run(() => GameService.ValidateToken(true)));
            Assert.Equal(1, asked);
        }
        finally
        {
            GameService.OnTokenExpired -= Ignore;
        }
    }
}
