/*
 * Checks the nonce helpers and the Apple sign-in against the local services that AccountRig starts
 * for each test. The caller keeps the raw nonce and sends only its SHA-256 hash with the request
 * for an identity token; at sign-in the service accepts the token only with the raw nonce that
 * belongs to that hash. Apple's answers arrive on game frames, so Stepped and AppleToken step the
 * rig until one is there. Refused runs a sign-in that has to fail and gives its error code.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Platform;
using kolra.boot.accounts;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>The Apple credential: its random raw nonce, the hash sent with the request, and the service's check of both.</summary>
[ServicesHost]
public sealed class AppleSignInTests : IDisposable
{
    private readonly AccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_raw_nonce_is_made_of_the_64_character_alphabet_without_W()
    {
        // 200 nonces of 32 characters are 6400 draws, about 100 for each of the 64 characters, so
        // an even choice practically cannot miss one in the check below.
        var nonces = Enumerable.Range(0, 200).Select(_ => SignInWithAppleHelper.GenerateRandomString(32)).ToList();

        Assert.Equal(64, SignInWithAppleHelper.charset.Distinct().Count());
        Assert.DoesNotContain('W', SignInWithAppleHelper.charset);
        Assert.All(nonces, nonce => Assert.Equal(32, nonce.Length));
        Assert.All(nonces, nonce => Assert.All(nonce, c => Assert.Contains(c, SignInWithAppleHelper.charset)));
        Assert.Equal(64, nonces.SelectMany(nonce => nonce).Distinct().Count());
        Assert.Equal(200, nonces.Distinct().Count());
        Assert.Single(SignInWithAppleHelper.GenerateRandomString(1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_length_below_1_fails_with_its_message(int length)
    {
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => SignInWithAppleHelper.GenerateRandomString(length));

        // Compares only the start, because an ArgumentException adds the parameter's name to its
        // message when it has one.
        Assert.StartsWith(SignInWithAppleHelper.kBadLength, failure.Message);
    }

    [Theory]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("Ünïcode-._", null)]
    public void The_hashed_nonce_is_the_SHA_256_of_the_raw_nonce_s_UTF_8_bytes_in_order(string raw, string? expected)
    {
        // The null case has its expected value worked out here: the UTF-8 bytes hashed and written
        // as two lower-case hex digits each. The fixed value for "abc" checks the helper without
        // relying on this same calculation.
        expected ??= string.Concat(SHA256.HashData(Encoding.UTF8.GetBytes(raw)).Select(b => b.ToString("x2")));

        Assert.Equal(expected, SignInWithAppleHelper.GenerateSHA256NonceFromRawNonce(raw));
    }

    [Fact]
    public void The_credential_holds_the_raw_nonce_whose_hash_the_request_carried_so_it_signs_in()
    {
        var credential = Stepped(SignInWithAppleHelper.GetCredential())!;

        Assert.Equal(CloudCredential.AppleProvider, credential.Provider);
        Assert.Equal(32, credential.RawNonce!.Length);
        Assert.False(string.IsNullOrEmpty(credential.AccessToken));
        // The service compares the token's hash with the raw nonce, so signing in shows that the
        // two in the credential belong together.
        Assert.False(_rig.Run(() => CloudBackend.Auth.SignInWithCredentialAsync(credential)).IsAnonymous);
    }

    [Fact]
    public void An_identity_token_signs_in_with_its_raw_nonce_only_not_another_one_nor_the_hash()
    {
        var raw = SignInWithAppleHelper.GenerateRandomString(32);
        var token = AppleToken(SignInWithAppleHelper.GenerateSHA256NonceFromRawNonce(raw));

        // The same token is tried with an unrelated nonce, then with the hash itself in place of
        // the raw value. Neither refusal uses the token up, since the sign-in with the raw nonce
        // works afterwards.
        Assert.Equal(AuthErrorCodes.InvalidCredential, Refused(CloudCredential.OpenId(CloudCredential.AppleProvider, token,
            SignInWithAppleHelper.GenerateRandomString(32), null)));
        Assert.Equal(AuthErrorCodes.InvalidCredential, Refused(CloudCredential.OpenId(CloudCredential.AppleProvider, token,
            SignInWithAppleHelper.GenerateSHA256NonceFromRawNonce(raw), null)));
        Assert.NotNull(_rig.Run(() => CloudBackend.Auth.SignInWithCredentialAsync(CloudCredential.OpenId(CloudCredential.AppleProvider, token, raw, null))));
    }

    [Fact]
    public void A_cancelled_Apple_log_in_gives_no_credential_and_no_code()
    {
        // Declined twice, once for each of the two requests below.
        _rig.Services.Cloud.Providers.Decline(ProviderIdentities.Apple);
        _rig.Services.Cloud.Providers.Decline(ProviderIdentities.Apple);

        Assert.Null(Stepped(SignInWithAppleHelper.GetCredential()));
        Assert.Null(Stepped(SignInWithAppleHelper.GetAuthorizationCode()));
    }

    /// <summary>The Apple manager delivers its results on frames: steps them until the request answered.</summary>
    private T Stepped<T>(Task<T> request)
    {
        // Reading Result before the task is done would block the thread that has to step the
        // frames. StepUntil fails the test after its frame limit, so Result is read only from a
        // finished task.
        _rig.StepUntil(() => request.IsCompleted, "the Apple answer");
        return request.Result;
    }

    /// <summary>An identity token of the device's Apple identity, asked for with the hashed nonce.</summary>
    private string AppleToken(string hashedNonce)
    {
        var manager = new AppleAuthManager();
        AppleIdCredential? answer = null;
        // Neither callback has to run during this call; the answer is picked up by the updates
        // below. An error fails the test with its description.
        manager.LoginWithAppleId(new AppleLoginArgs(AppleLoginOptions.IncludeEmail, hashedNonce), credential => answer = credential,
            error => Assert.Fail(error.Description));
        _rig.StepUntil(() =>
        {
            // This manager belongs to the test, so it is updated here. StepUntil checks the
            // condition before each frame and once more at the end, and the answer stays set
            // between checks.
            manager.Update();
            return answer is not null;
        }, "the Apple answer");
        return Encoding.UTF8.GetString(answer!.IdentityToken);
    }

    /// <summary>
    /// Assert.Throws returns the exception, so a sign-in that succeeds fails the test instead of
    /// giving a code.
    /// </summary>
    private int Refused(CloudCredential credential) =>
        Assert.Throws<CloudBackendException>(() => _rig.Run(() => CloudBackend.Auth.SignInWithCredentialAsync(credential))).ErrorCode;
}
