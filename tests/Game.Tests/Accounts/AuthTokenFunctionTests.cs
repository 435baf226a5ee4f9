/*
 * Checks the exchange of an Apple authorisation code for a refresh token and the revocation of
 * that token, from both ends. The first two tests run against the service's own functions and
 * switch between the Apple account and an anonymous user to see who may use a code or token. The
 * others look at how the client reads fixed answers and failed calls. AppleAccountCode signs in
 * and leaves that account signed in, so the code belongs to the current user until the test signs
 * out.
 */
using Engine;
using Engine.Platform;
using kolra.boot.accounts;

namespace Game.Tests.Accounts;

/// <summary>The account token functions: the server's exchange and revocation rules, and the client's reading of their answers.</summary>
[ServicesHost]
public sealed class AuthTokenFunctionTests : IDisposable
{
    private readonly AccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_caller_s_code_is_exchanged_once_and_the_token_revoked_by_its_owner_only()
    {
        var code = AppleAccountCode();
        var token = _rig.Run(() => AuthTokenFunctions.GetRefreshToken(code));
        // The first exchange has used the code up, so this one must give null.
        var again = _rig.Run(() => AuthTokenFunctions.GetRefreshToken(code));
        var owner = CloudBackend.Auth.CurrentUser!;
        CloudBackend.Auth.SignOut();
        // The anonymous user is a different caller who holds the owner's token; the revoke below
        // must be refused for them.
        _rig.Run(() => CloudBackend.Auth.SignInAnonymouslyAsync());
        var byOther = _rig.Run(() => AuthTokenFunctions.RevokeToken(token!));
        CloudBackend.Auth.SignOut();
        // Signing in with the same Apple identity has to lead back to the same user, who then may
        // revoke the token.
        _rig.Login(AuthType.Apple);
        _rig.AwaitOutcomes(1);

        Assert.False(string.IsNullOrEmpty(token));
        Assert.Null(again);
        Assert.False(byOther);
        Assert.Equal(owner.UserId, CloudBackend.Auth.CurrentUser!.UserId);
        Assert.True(_rig.Run(() => AuthTokenFunctions.RevokeToken(token!)));
        // The token is gone after the first revoke, so a second one fails even for its owner. The
        // other user's refused attempt did not remove it, or the revoke before this one would have
        // failed too.
        Assert.False(_rig.Run(() => AuthTokenFunctions.RevokeToken(token!)));
    }

    [Fact]
    public void Another_user_s_code_is_refused_and_stays_usable_by_its_owner()
    {
        var code = AppleAccountCode();
        var owner = CloudBackend.Auth.CurrentUser!;
        CloudBackend.Auth.SignOut();
        _rig.Run(() => CloudBackend.Auth.SignInAnonymouslyAsync());

        Assert.Null(_rig.Run(() => AuthTokenFunctions.GetRefreshToken(code)));
        CloudBackend.Auth.SignOut();
        _rig.Login(AuthType.Apple);
        _rig.AwaitOutcomes(1);
        Assert.Equal(owner.UserId, CloudBackend.Auth.CurrentUser!.UserId);
        // The refusal above must not have used the code up: its owner still gets a token for it.
        Assert.NotNull(_rig.Run(() => AuthTokenFunctions.GetRefreshToken(code)));
    }

    /// <summary>
    /// A revoke needs only code 0, while a token also needs its key, so {"code":0} gives null and
    /// true. A missing code does not count as 0, and neither does the text "0".
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"refresh_token\":\"kept\"}", "kept", true)]
    [InlineData("{\"code\":1,\"refresh_token\":\"kept\"}", null, false)]
    [InlineData("{\"code\":0}", null, true)]
    [InlineData("{\"refresh_token\":\"kept\"}", null, false)]
    [InlineData("{\"code\":\"0\",\"refresh_token\":\"kept\"}", null, false)]
    [InlineData("not json", null, false)]
    public void Only_an_answer_with_code_0_succeeds_and_only_with_its_token_key_gives_a_token(string answer, string? token, bool revoked)
    {
        // Both functions now give the fixed answer whatever they are sent, so only the client's
        // reading of it decides the result.
        _rig.Services.Cloud.Functions.Register(AuthTokenFunctions.kRefreshTokenFunction, _ => answer);
        _rig.Services.Cloud.Functions.Register(AuthTokenFunctions.kRevokeTokenFunction, _ => answer);

        Assert.Equal(token, _rig.Run(() => AuthTokenFunctions.GetRefreshToken("code")));
        Assert.Equal(revoked, _rig.Run(() => AuthTokenFunctions.RevokeToken("token")));
    }

    [Fact]
    public void A_failed_call_gives_no_token_and_a_failed_revoke_is_logged_and_false()
    {
        using var log = Log.Capture();

        Assert.Null(_rig.Run(() => AuthTokenFunctions.GetRefreshToken("code")));
        Assert.False(_rig.Run(() => AuthTokenFunctions.RevokeToken("token")));

        // Exactly one warning may start with the revoke message; other log lines are not
        // restricted.
        Assert.Single(log.Lines, line => line.Level == LogLevel.Warning && line.Message.StartsWith(AuthTokenFunctions.kRevokeFailed, StringComparison.Ordinal));
    }

    /// <summary>Signs in with Apple and gives a new authorisation code of that Apple identity.</summary>
    private string AppleAccountCode()
    {
        _rig.Login(AuthType.Apple);
        _rig.AwaitOutcomes(1);
        // Forgets this sign-in, so a later AwaitOutcomes(1) waits for the test's next one.
        // Otherwise the count would be reached before that sign-in had answered.
        _rig.Outcomes.Clear();
        var code = SignInWithAppleHelper.GetAuthorizationCode();
        // The code arrives on frames, so they are stepped until the task is done and Result cannot
        // block.
        _rig.StepUntil(() => code.IsCompleted, "the authorisation code");
        return code.Result!;
    }
}
