/*
 * Runs a login, a ping and two kinds of token refresh with REST logging switched on, then searches
 * the captured log for the live session id and token.
 */
using Engine;
using game_service;
using kolra;
using kolra.web;

namespace Game.Tests.Services;

[ServicesHost]
public class RequestLoggingTests
{
    [Fact]
    public void Request_logging_never_shows_tokens_or_the_session_id()
    {
        using var backend = new LocalBackend();
        using var capture = Log.Capture();
        GlobalConfig.SelectedProfile = new ProfileConfig { logRestApi = true };
        // The selected profile is static, so the finally block resets it even when a call throws;
        // otherwise logging would stay on for later tests.
        try
        {
            backend.Login();
            backend.Run(GameService.Ping);
            var token = backend.Run(() => backend.User.TokenAsync(true));
            backend.Run(() => GameService.RefreshToken(token));
        }
        finally
        {
            GlobalConfig.SelectedProfile = null;
        }

        // These three checks prove that traffic was logged and masked, both in the query form and
        // in JSON; without them an empty log would satisfy the two absences below.
        Assert.Contains("Response user/login", capture.All);
        Assert.Contains("sessionId=" + SecretMask.Hidden, capture.All);
        Assert.Contains($"\"sessionId\":\"{SecretMask.Hidden}\"", capture.All);
        Assert.DoesNotContain(GameService.SessionId, capture.All);
        Assert.DoesNotContain(GameService.AuthToken, capture.All);
    }
}
