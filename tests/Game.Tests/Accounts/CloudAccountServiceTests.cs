using System.Net;
using System.Text.Json.Nodes;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>The cloud stand-in's accounts under calls a client may send: refusals with their codes, kept passwords, provider grants.</summary>
[ServicesHost]
public sealed class CloudAccountServiceTests : IDisposable
{
    private readonly AccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each row is an address, a password and the expected code. The second row differs from the
    /// existing account by a leading space and capitals and still counts as taken, so addresses are
    /// compared without regard to either. The malformed ones lack a dot in the domain, hold two
    /// addresses or add a display name, and the last password has five characters.
    /// </summary>
    public static TheoryData<string, string, int> RefusedSignUps => new()
    {
        { "taken@example.com", AccountRig.kPassword, AuthErrorCodes.EmailAlreadyInUse },
        { " TAKEN@example.com", AccountRig.kPassword, AuthErrorCodes.EmailAlreadyInUse },
        { "taken@example", AccountRig.kPassword, AuthErrorCodes.InvalidEmail },
        { "two@example.com three@example.com", AccountRig.kPassword, AuthErrorCodes.InvalidEmail },
        { "Name <name@example.com>", AccountRig.kPassword, AuthErrorCodes.InvalidEmail },
        { "short@example.com", "12345", AuthErrorCodes.WeakPassword },
    };

    [Theory]
    [MemberData(nameof(RefusedSignUps))]
    public void A_sign_up_with_a_taken_or_malformed_address_or_a_weak_password_is_refused_with_its_code_and_makes_no_account(
        string email, string password, int code)
    {
        Post("auth/signup", Email("taken@example.com", AccountRig.kPassword));
        // Counted after the first sign-up, so mail from that one is already included and a further
        // mail to the owner would show as a difference.
        var before = _rig.Services.Cloud.Outbox.MailsTo("taken@example.com").Count;

        var (status, body) = Post("auth/signup", Email(email, password));

        Assert.Equal((HttpStatusCode.BadRequest, code), (status, CodeOf(body)));
        Assert.DoesNotContain("idToken", body);
        Assert.Equal(before, _rig.Services.Cloud.Outbox.MailsTo("taken@example.com").Count);
        // The refused sign-up must not have replaced the password of the existing account, not
        // even in the rows that name its address.
        Assert.Equal(HttpStatusCode.OK, Post("auth/signin", Email("taken@example.com", AccountRig.kPassword)).Status);
    }

    /// <summary>
    /// Rows with code 0 expect an answer that carries no code: a missing password, a password
    /// change without a token, and an Apple authorization that sends just a device. The status
    /// alone tells those apart, here 400 or 401.
    /// </summary>
    [Theory]
    [InlineData("auth/signin", "{\"email\":\"taken@example.com\",\"password\":\"wrong1\"}", HttpStatusCode.BadRequest, AuthErrorCodes.WrongPassword)]
    [InlineData("auth/signin", "{\"email\":\"nobody@example.com\",\"password\":\"secret1\"}", HttpStatusCode.BadRequest, AuthErrorCodes.UserNotFound)]
    [InlineData("auth/signin", "{\"email\":\"taken\",\"password\":\"secret1\"}", HttpStatusCode.BadRequest, AuthErrorCodes.InvalidEmail)]
    [InlineData("auth/signin", "{\"email\":\"taken@example.com\"}", HttpStatusCode.BadRequest, 0)]
    [InlineData("auth/reset", "{\"email\":\"nobody@example.com\"}", HttpStatusCode.BadRequest, AuthErrorCodes.UserNotFound)]
    [InlineData("auth/credential", "{\"providerId\":\"google.com\",\"token\":\"made-up\"}", HttpStatusCode.BadRequest, AuthErrorCodes.InvalidCredential)]
    [InlineData("auth/credential", "{\"providerId\":\"example.com\",\"token\":\"made-up\"}", HttpStatusCode.BadRequest, AuthErrorCodes.NoSuchProvider)]
    [InlineData("auth/password", "{\"password\":\"changed1\"}", HttpStatusCode.Unauthorized, 0)]
    [InlineData("providers/example.com/authorize", "{\"device\":\"d\"}", HttpStatusCode.NotFound, AuthErrorCodes.NoSuchProvider)]
    [InlineData("providers/apple.com/authorize", "{\"device\":\"d\"}", HttpStatusCode.BadRequest, 0)]
    public void A_call_that_cannot_be_used_is_refused_with_its_status_and_code_and_changes_nothing(string path, string body,
        HttpStatusCode status, int code)
    {
        Post("auth/signup", Email("taken@example.com", AccountRig.kPassword));

        var answer = Post(path, body);

        Assert.Equal((status, code), (answer.Status, CodeOf(answer.Body)));
        // The answer must not pass the text of an internal exception on to the client.
        Assert.DoesNotContain("Exception", answer.Body);
        Assert.Empty(_rig.Services.Cloud.Outbox.MailsTo("nobody@example.com"));
        Assert.Equal(HttpStatusCode.OK, Post("auth/signin", Email("taken@example.com", AccountRig.kPassword)).Status);
    }

    [Fact]
    public void Passwords_are_kept_only_as_salted_slow_hashes()
    {
        var folder = Directory.CreateTempSubdirectory("herodefence-accounts-").FullName;
        try
        {
            // Both accounts get the same password on purpose. Without a salt their hashes would be
            // equal, and the count of distinct hashes below would be 1 instead of 2.
            const string kSecret = "Correct-Horse-7";
            // This inner block disposes the rig before the files are read, so the services no
            // longer have the database open.
            using (var rig = new AccountRig(passwordHashIterations: 100_000, sqliteFile: Path.Combine(folder, "services.db")))
            {
                rig.Post("auth/signup", Email("one@example.com", kSecret));
                rig.Post("auth/signup", Email("two@example.com", kSecret));
            }
            // Latin-1 turns every byte into exactly one character, so binary database files can be
            // searched as text without losing anything. All files in the folder are joined, which
            // takes in any that the database keeps beside its main one.
            var stored = string.Concat(Directory.EnumerateFiles(folder).Select(file => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file))));

            Assert.DoesNotContain(kSecret, stored);
            // The pattern demands the iteration count given to the rig, then 24 and 44 Base64
            // characters. 44 is the length of a 32-byte SHA-256 result with padding. `Distinct` is
            // needed because one record can appear more than once in the files.
            var hashes = System.Text.RegularExpressions.Regex.Matches(stored, @"pbkdf2-sha256\$100000\$[A-Za-z0-9+/=]{24}\$[A-Za-z0-9+/=]{44}")
                .Select(match => match.Value).Distinct().ToList();
            Assert.Equal(2, hashes.Count);
            // Checks the found texts with the hasher itself, so they are proven to be hashes of
            // this password and not just strings of the right shape.
            Assert.All(hashes, hash => Assert.True(PasswordHasher.Verify(kSecret, hash)));
            Assert.False(PasswordHasher.Verify(kSecret + "!", hashes[0]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_store_game_service_code_signs_in_once_and_a_token_of_one_provider_is_no_credential_of_another()
    {
        // This grant is redeemed by its "code", where the other providers here use "token". The
        // code is spent by the first call, so sending it again gives `InvalidCredential`.
        var grant = Authorize(ProviderIdentities.PlayGames);
        var google = Authorize(ProviderIdentities.Google);

        var first = Post("auth/credential", Credential(ProviderIdentities.PlayGames, grant["code"]!.GetValue<string>()));
        var again = Post("auth/credential", Credential(ProviderIdentities.PlayGames, grant["code"]!.GetValue<string>()));
        // The Google token is unused and fresh, so the provider it is offered for is the sole
        // reason for the refusal.
        var crossed = Post("auth/credential", Credential(ProviderIdentities.Facebook, google["token"]!.GetValue<string>()));

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal((HttpStatusCode.BadRequest, AuthErrorCodes.InvalidCredential), (again.Status, CodeOf(again.Body)));
        Assert.Equal((HttpStatusCode.BadRequest, AuthErrorCodes.InvalidCredential), (crossed.Status, CodeOf(crossed.Body)));
        // Authorizing again from the same device gives the same subject, so a provider identity
        // depends on the device and not on the single grant.
        Assert.Equal(google["subject"]!.GetValue<string>(), Authorize(ProviderIdentities.Google)["subject"]!.GetValue<string>());
    }

    [Fact]
    public void A_provider_token_runs_out_after_an_hour_of_the_services_clock()
    {
        var grant = Authorize(ProviderIdentities.Google);
        // Moves the services' clock one minute past the hour, so the test does not have to wait.
        _rig.Clock.Advance(TimeSpan.FromMinutes(61));

        var late = Post("auth/credential", Credential(ProviderIdentities.Google, grant["token"]!.GetValue<string>()));

        Assert.Equal(AuthErrorCodes.InvalidCredential, CodeOf(late.Body));
    }

    /// <summary>
    /// The Google token is just as fresh as the Facebook one, so the first 401 comes from its
    /// provider. The second request sends no token at all.
    /// </summary>
    [Fact]
    public void The_social_graph_answers_only_a_live_access_token_of_the_social_network()
    {
        var google = Authorize(ProviderIdentities.Google)["token"]!.GetValue<string>();
        var facebook = Authorize(ProviderIdentities.Facebook)["token"]!.GetValue<string>();

        Assert.Equal(HttpStatusCode.Unauthorized, Graph(google));
        Assert.Equal(HttpStatusCode.Unauthorized, Graph(null));
        Assert.Equal(HttpStatusCode.OK, Graph(facebook));
    }

    private HttpStatusCode Graph(string? token)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_rig.Services.CloudUrl, "graph/me"));
        // A null token leaves the header out entirely, which tests a missing token and not an
        // empty one.
        if (token is not null)
        {
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        }
        return _rig.Run(async () => (await http.SendAsync(request)).StatusCode);
    }

    /// <summary>
    /// Uses one fixed device name, so repeated calls stand for the same player. The status is
    /// checked here, so a refused authorization fails at once and not later as a missing field.
    /// </summary>
    private JsonObject Authorize(string provider)
    {
        var (status, body) = Post($"providers/{provider}/authorize", "{\"device\":\"test-device\"}");
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonNode.Parse(body)!.AsObject();
    }

    private (HttpStatusCode Status, string Body) Post(string path, string json) => _rig.Post(path, json);

    private static string Email(string email, string password) => new JsonObject { ["email"] = email, ["password"] = password }.ToJsonString();

    private static string Credential(string provider, string token) => new JsonObject { ["providerId"] = provider, ["token"] = token }.ToJsonString();

    /// <summary>
    /// An answer without a "code" gives 0, so a success and a refusal without a code look the same
    /// and callers compare the status as well. A body that is not JSON makes the parser throw.
    /// </summary>
    private static int CodeOf(string body) => JsonNode.Parse(body)?["code"]?.GetValue<int>() ?? 0;
}
