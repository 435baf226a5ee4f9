/*
 * Signs in, links, changes passwords and deletes accounts through `Authenticate` and
 * `CloudBackend.Auth`, against services that `AccountRig` runs for the test. A sign-in is started
 * with `Login` or `LoginWithEmail` and ends as a line in `Outcomes`, "success" with the user id or
 * "failed" with a code. `AwaitOutcomes` takes the running total of those lines, so a second
 * sign-in waits for 2. Calls that return a task go through `Run`, which also brings out their
 * exceptions. The signed-in user is shared static state, so a test keeps a user or token in a
 * local before it signs out or restarts.
 */
using System.Net;
using System.Text.Json.Nodes;
using Engine;
using Engine.Platform;
using Game.Tests.Boot;
using kolra;
using kolra.boot;
using kolra.boot.accounts;
using kolra.userdata;
using LocalServices.Cloud.Accounts;

namespace Game.Tests.Accounts;

/// <summary>The sign-in service over loopback: each method, its refusals, the account calls and a sign-in kept across runs.</summary>
[ServicesHost]
public sealed class AuthenticateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each theory row starts with
    /// its own rig and an empty list of outcomes.
    /// </summary>
    private readonly AccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_guest_sign_in_succeeds_as_an_anonymous_account_without_a_profile_update()
    {
        _rig.Login(AuthType.Anonymous);
        _rig.AwaitOutcomes(1);

        var user = CloudBackend.Auth.CurrentUser!;
        Assert.Equal(["success " + user.UserId], _rig.Outcomes);
        Assert.True(user.IsAnonymous);
        // An anonymous account has no provider entry to take a name or picture from, so both stay
        // empty strings rather than null.
        Assert.Equal(("", ""), (user.DisplayName, user.PhotoUrl));
        Assert.Empty(user.ProviderData);
    }

    [Theory]
    [InlineData(AuthType.Google, ProviderIdentities.Google, "Google player")]
    [InlineData(AuthType.PlayGames, ProviderIdentities.PlayGames, "Play Games player")]
    [InlineData(AuthType.Facebook, ProviderIdentities.Facebook, "Facebook player")]
    [InlineData(AuthType.Apple, ProviderIdentities.Apple, "Apple player")]
    [InlineData(AuthType.GameCenter, ProviderIdentities.GameCenter, "Game Center player")]
    public void A_provider_sign_in_takes_the_device_s_identity_whose_name_and_picture_fill_the_empty_profile(AuthType type, string provider, string name)
    {
        _rig.Login(type);
        _rig.AwaitOutcomes(1);
        var user = CloudBackend.Auth.CurrentUser!;
        // Signing out and in again with the same method shows that the device keeps one identity
        // per provider: both outcome lines must carry the same user id.
        CloudBackend.Auth.SignOut();
        _rig.Login(type);
        _rig.AwaitOutcomes(2);

        Assert.Equal(["success " + user.UserId, "success " + user.UserId], _rig.Outcomes);
        var entry = Assert.Single(user.ProviderData);
        Assert.Equal(provider, entry.ProviderId);
        // The trailing space means that something has to follow the name, but the test leaves open
        // what.
        Assert.StartsWith(name + " ", entry.DisplayName);
        Assert.Equal((entry.DisplayName, entry.PhotoUrl), (user.DisplayName, user.PhotoUrl));
        Assert.False(user.IsAnonymous);
    }

    [Fact]
    public void A_name_the_account_has_is_kept_by_the_profile_fill_in()
    {
        _rig.Login(AuthType.Google);
        _rig.AwaitOutcomes(1);
        var user = CloudBackend.Auth.CurrentUser!;
        // The name is set by hand after the first sign-in, so the account now differs from its
        // Google entry.
        _rig.Run(() => user.UpdateUserProfileAsync(new CloudUserProfile("Chosen", null)));

        // Calls the fill-in directly on an account that has a name and a provider entry with
        // another one. A fill-in that overwrote would lose "Chosen" here, or at the second sign-in
        // below.
        _rig.Run(() => Authenticate.UpdateUserProfile(user));
        CloudBackend.Auth.SignOut();
        _rig.Login(AuthType.Google);
        _rig.AwaitOutcomes(2);

        Assert.Equal("Chosen", CloudBackend.Auth.CurrentUser!.DisplayName);
    }

    [Theory]
    [InlineData(AuthType.Google, ProviderIdentities.Google)]
    [InlineData(AuthType.PlayGames, ProviderIdentities.PlayGames)]
    [InlineData(AuthType.Facebook, ProviderIdentities.Facebook)]
    [InlineData(AuthType.Apple, ProviderIdentities.Apple)]
    [InlineData(AuthType.GameCenter, ProviderIdentities.GameCenter)]
    public void A_provider_sign_in_the_player_cancels_is_reported_with_0_and_signs_nobody_in(AuthType type, string provider)
    {
        // The refusal has to be set up before the sign-in starts, since the provider is asked
        // during it.
        _rig.Services.Cloud.Providers.Decline(provider);

        _rig.Login(type);
        _rig.AwaitOutcomes(1);

        // A cancelled sign-in still gives one outcome. Its code 0 sets it apart from refusals by
        // the service, which carry a number from `AuthErrorCodes`.
        Assert.Equal(["failed 0"], _rig.Outcomes);
        Assert.Null(CloudBackend.Auth.CurrentUser);
    }

    [Fact]
    public void An_unverified_address_is_refused_with_74_and_signed_out_and_signs_in_once_its_link_is_opened()
    {
        var address = _rig.NewAddress();
        _rig.CreateAccount(address);
        // Creating the account leaves it signed in. Without this sign-out, the null check below
        // could not tell a refused sign-in from one that was never attempted on a clean state.
        CloudBackend.Auth.SignOut();

        _rig.LoginWithEmail(address, AccountRig.kPassword);
        _rig.AwaitOutcomes(1);
        Assert.Equal(["failed 74"], _rig.Outcomes);
        Assert.Null(CloudBackend.Auth.CurrentUser);

        Assert.Equal(HttpStatusCode.OK, _rig.OpenMailLink(address, MailKind.VerifyEmail));
        // A verification link works once: the second opening is refused, yet the address stays
        // verified, as the sign-in after it shows.
        Assert.Equal(HttpStatusCode.BadRequest, _rig.OpenMailLink(address, MailKind.VerifyEmail));
        _rig.LoginWithEmail(address, AccountRig.kPassword);
        _rig.AwaitOutcomes(2);
        // Index 1 is the second sign-in, because the refusal with 74 stays in the list at index 0.
        Assert.Equal("success " + CloudBackend.Auth.CurrentUser!.UserId, _rig.Outcomes[1]);
        Assert.True(CloudBackend.Auth.CurrentUser.IsEmailVerified);
    }

    /// <summary>
    /// The null password marks the row for an unknown address. That row sends the rig's normal
    /// password, so the address alone is the reason for the refusal, while the other row uses a
    /// verified account with a wrong password.
    /// </summary>
    [Theory]
    [InlineData("wrong-password", AuthErrorCodes.WrongPassword)]
    [InlineData(null, AuthErrorCodes.UserNotFound)]
    public void A_refused_e_mail_sign_in_is_reported_with_the_service_s_code(string? password, int code)
    {
        var address = password is null ? "nobody@example.com" : _rig.VerifiedAccount();

        _rig.LoginWithEmail(address, password ?? AccountRig.kPassword);
        _rig.AwaitOutcomes(1);

        Assert.Equal([$"failed {code}"], _rig.Outcomes);
    }

    /// <summary>
    /// The password moves from the rig's own to "changed1" and then to "changed3". "abc" and
    /// "changed2" are refused and leave it as it was, which is why the sign-in is renewed with
    /// "changed1" and that same password is wrong at the end.
    /// </summary>
    [Fact]
    public void A_password_the_service_refuses_gives_its_code_as_text_and_a_changed_one_signs_in()
    {
        var address = _rig.VerifiedAccount();
        _rig.Run(() => CloudBackend.Auth.SignInWithEmailAndPasswordAsync(address, AccountRig.kPassword));

        var weak = _rig.Run(() => Authenticate.UpdatePasswordAsync("abc"));
        var changed = _rig.Run(() => Authenticate.UpdatePasswordAsync("changed1"));
        // Six minutes on the services' clock make the sign-in too old for a password change. The
        // next attempt gives "9", and the same kind of change succeeds once the password has been
        // entered again.
        _rig.Clock.Advance(TimeSpan.FromMinutes(6));
        var late = _rig.Run(() => Authenticate.UpdatePasswordAsync("changed2"));
        _rig.Run(() => Authenticate.ReauthenticateWithPassword("changed1"));
        var reauthenticated = _rig.Run(() => Authenticate.UpdatePasswordAsync("changed3"));

        // `UpdatePasswordAsync` turns a refusal into a result with the code as text, so the caller
        // sees no exception. `ReauthenticateWithPassword` lets the exception through, as the check
        // further down shows.
        Assert.Equal(new UpdatePasswordResult(false, "23"), weak);
        Assert.Equal(new UpdatePasswordResult(true, Authenticate.kPasswordChanged), changed);
        Assert.Equal(new UpdatePasswordResult(false, "9"), late);
        Assert.True(reauthenticated.success);
        var wrong = Assert.Throws<CloudBackendException>(() => _rig.Run(() => Authenticate.ReauthenticateWithPassword("changed1")));
        Assert.Equal(AuthErrorCodes.WrongPassword, wrong.ErrorCode);
        CloudBackend.Auth.SignOut();
        Assert.True(_rig.Run(() => CloudBackend.Auth.SignInWithEmailAndPasswordAsync(address, "changed3")).IsEmailVerified);
    }

    [Fact]
    public void A_password_change_without_anybody_signed_in_fails_with_its_message()
    {
        // With nobody signed in the result holds a message constant instead of a number, so code
        // that reads the text must accept both forms.
        Assert.Equal(new UpdatePasswordResult(false, Authenticate.kPasswordNotChanged), _rig.Run(() => Authenticate.UpdatePasswordAsync("changed1")));
    }

    [Fact]
    public void A_reset_link_sets_a_new_password_once_and_an_unknown_address_gets_no_mail()
    {
        var address = _rig.VerifiedAccount();

        // The address is sent in capitals and the link is then looked up under its original
        // spelling, so the account must be found whatever the case.
        _rig.Run(() => Authenticate.SendPasswordResetEmail(address.ToUpperInvariant()));
        var unknown = Assert.Throws<CloudBackendException>(() => _rig.Run(() => Authenticate.SendPasswordResetEmail("nobody@example.com")));

        Assert.Equal(AuthErrorCodes.UserNotFound, unknown.ErrorCode);
        Assert.Empty(_rig.Services.Cloud.Outbox.MailsTo("nobody@example.com"));
        Assert.Equal(HttpStatusCode.OK, _rig.ResetPassword(address, "renewed1"));
        // The link is spent by the first reset. "renewed2" must not take effect, and the sign-in
        // with "renewed1" proves that it did not.
        Assert.Equal(HttpStatusCode.BadRequest, _rig.ResetPassword(address, "renewed2"));
        Assert.Equal(address, _rig.Run(() => CloudBackend.Auth.SignInWithEmailAndPasswordAsync(address, "renewed1")).Email);
    }

    [Theory]
    [InlineData(AuthType.Anonymous)]
    [InlineData(AuthType.Apple)]
    public void Deleting_the_account_deletes_it_with_its_data_on_the_services_and_leaves_other_accounts_alone(AuthType type)
    {
        // The Google account is the bystander. It is created first and signed out, so that the
        // deletion runs with two accounts present and could touch the wrong one.
        _rig.Login(AuthType.Google);
        _rig.AwaitOutcomes(1);
        var other = CloudBackend.Auth.CurrentUser!.UserId;
        CloudBackend.Auth.SignOut();
        _rig.Login(type);
        _rig.AwaitOutcomes(2);
        var user = CloudBackend.Auth.CurrentUser!;
        var cloud = _rig.Services.Cloud;
        var backend = _rig.Services.Backend;
        // Both accounts get a document in the cloud and an account in the backend, because the
        // deletion has to clear two separate stores and the checks below look at each.
        foreach (var id in new[] { user.UserId, other })
        {
            cloud.Documents.Set("users", id, new JsonObject { ["level"] = 3 });
            backend.Accounts.FindOrCreate(id);
        }
        // The capture starts after the setup, so the warning check below covers the deletion and
        // not the sign-ins before it.
        using var log = Log.Capture();

        _rig.Host.Enter();
        var deletion = Authenticate.DeleteAccount();
        _rig.StepUntil(() => deletion.IsCompleted, "the deletion");
        // The status is tested first, so a failed deletion ends in this assertion. `Run` then just
        // reads the bool of the finished task, which must be true as well.
        Assert.True(deletion.IsCompletedSuccessfully && _rig.Run(() => deletion));

        Assert.Null(cloud.Documents.Get("users", user.UserId));
        Assert.Null(backend.Accounts.Find(user.UserId));
        // The user object held from before the deletion can no longer get a token, so its old
        // session is of no use.
        Assert.Throws<CloudBackendException>(() => _rig.Run(() => user.TokenAsync(true)));
        Assert.NotNull(cloud.Documents.Get("users", other));
        Assert.NotNull(backend.Accounts.Find(other));
        // An Apple account's token is revoked first: the code exchange and the revocation log no failure.
        Assert.DoesNotContain(log.Lines, static line => line.Level >= LogLevel.Warning);
        // The same method signs in once more and must get a new user id. For Apple this shows that
        // the tie between the device's identity and the deleted account is gone too.
        CloudBackend.Auth.SignOut();
        _rig.Login(type);
        _rig.AwaitOutcomes(3);
        Assert.NotEqual(user.UserId, CloudBackend.Auth.CurrentUser!.UserId);
    }

    /// <summary>
    /// The missing user is noticed before any waiting: the returned task has already failed, so its
    /// exception is read without stepping the host. The second check posts to the service directly,
    /// without a token, and is answered with 401.
    /// </summary>
    [Fact]
    public void Deleting_without_a_signed_in_account_fails_and_a_deletion_without_an_identity_token_is_refused()
    {
        _rig.Host.Enter();
        var deletion = Authenticate.DeleteAccount();

        Assert.Equal(Authenticate.kNobodySignedIn, Assert.IsType<InvalidOperationException>(deletion.Exception!.InnerException).Message);
        Assert.Equal(HttpStatusCode.Unauthorized, _rig.Post("auth/delete", "{}").Status);
    }

    [Fact]
    public void A_link_adds_a_provider_to_the_account_once_and_a_second_link_during_it_does_nothing()
    {
        _rig.Login(AuthType.Anonymous);
        _rig.AwaitOutcomes(1);
        var user = CloudBackend.Auth.CurrentUser!;
        var links = new List<string>();
        Authenticate.linkAccountSuccess += linked => links.Add("linked " + linked.UserId);
        Authenticate.linkAccountFailed += kept => links.Add("failed " + kept.UserId);

        _rig.Host.Enter();
        // Neither link is awaited here, so the second call arrives while the first is running. It
        // completes at once and successfully, and it raises no event, which the list with its
        // single "linked" line confirms later.
        var link = Authenticate.LinkAccount(AuthType.Google);
        var during = Authenticate.LinkAccount(AuthType.Facebook);
        Assert.True(Authenticate.Linking);
        Assert.True(during.IsCompletedSuccessfully);
        _rig.Run(() => link);

        Assert.False(Authenticate.Linking);
        Assert.Equal(["linked " + user.UserId], links);
        Assert.Equal([ProviderIdentities.Google], user.ProviderData.Select(entry => entry.ProviderId));
        Assert.False(user.IsAnonymous);
        Assert.StartsWith("Google player", user.DisplayName);
        var again = Assert.Throws<CloudBackendException>(() => _rig.Run(() => Authenticate.LinkAccount(AuthType.Google)));
        Assert.Equal(AuthErrorCodes.ProviderAlreadyLinked, again.ErrorCode);
        // `Linking` must be cleared when a link throws as well, or every later link would be taken
        // for a second one and do nothing.
        Assert.False(Authenticate.Linking);
    }

    [Fact]
    public void A_link_whose_credential_is_declined_reports_the_kept_user_and_an_identity_of_another_account_is_refused()
    {
        // The first account takes the device's Facebook identity. The anonymous account signed in
        // afterwards can then try to link an identity that belongs to somebody else.
        _rig.Login(AuthType.Facebook);
        _rig.AwaitOutcomes(1);
        CloudBackend.Auth.SignOut();
        _rig.Login(AuthType.Anonymous);
        _rig.AwaitOutcomes(2);
        var failed = new List<string>();
        Authenticate.linkAccountFailed += kept => failed.Add(kept.UserId);
        _rig.Services.Cloud.Providers.Decline(ProviderIdentities.Google);

        // The two failures reach the caller differently. A declined credential completes normally
        // and raises `linkAccountFailed` with the user, whereas a taken identity throws without
        // the event, so `failed` holds one id and not two.
        _rig.Run(() => Authenticate.LinkAccount(AuthType.Google));
        var taken = Assert.Throws<CloudBackendException>(() => _rig.Run(() => Authenticate.LinkAccount(AuthType.Facebook)));

        Assert.Equal([CloudBackend.Auth.CurrentUser!.UserId], failed);
        Assert.Equal(AuthErrorCodes.CredentialAlreadyInUse, taken.ErrorCode);
        Assert.True(CloudBackend.Auth.CurrentUser.IsAnonymous);
    }

    [Fact]
    public void A_link_of_the_anonymous_method_or_without_a_user_fails()
    {
        // Two preconditions are checked in turn: first a usable method without a user, then a
        // signed-in user with the anonymous method, which has no credential to link.
        Assert.Equal(Authenticate.kNobodySignedIn,
            Assert.Throws<InvalidOperationException>(() => _rig.Run(() => Authenticate.LinkAccount(AuthType.Google))).Message);
        _rig.Login(AuthType.Anonymous);
        _rig.AwaitOutcomes(1);
        Assert.Equal(Authenticate.kLinkAnonymous,
            Assert.Throws<InvalidOperationException>(() => _rig.Run(() => Authenticate.LinkAccount(AuthType.Anonymous))).Message);
        Assert.False(Authenticate.Linking);
    }

    [Fact]
    public void A_held_account_outlives_a_restart_enciphered_on_the_device_and_a_sign_out_forgets_it_and_ends_its_session()
    {
        _rig.Login(AuthType.Google);
        _rig.AwaitOutcomes(1);
        var user = CloudBackend.Auth.CurrentUser!;
        // The token is read now because the logout empties the store, and the checks below need
        // its text to search the files and ask the service about it.
        var refreshToken = CloudBackend.Auth.SessionStore!.Read()!;

        _rig.Restart();
        // Captured between the two restarts, since the logout on the next line removes the user
        // that the first restart brought back.
        var restored = CloudBackend.Auth.CurrentUser;
        Authenticate.Logout();
        _rig.Restart();

        Assert.Equal((user.UserId, user.DisplayName), (restored?.UserId, restored?.DisplayName));
        Assert.Null(CloudBackend.Auth.CurrentUser);
        // Reads the files under the data folder, apart from those ending in ".db", and fails if
        // one holds the refresh token as plain text.
        Assert.DoesNotContain(Directory.EnumerateFiles(_rig.DataFolder, "*", SearchOption.AllDirectories),
            file => !file.EndsWith(".db", StringComparison.Ordinal) && File.ReadAllText(file).Contains(refreshToken, StringComparison.Ordinal));
        // The end of the session on the service is polled for, because the logout is not awaited.
        // `Refresh` answers null once the token has been ended.
        _rig.Host.WaitFor(() => _rig.Services.Cloud.Tokens.Refresh(refreshToken) is null, "the session's end");
    }

    [Fact]
    public void A_kept_sign_in_the_service_cannot_be_reached_for_stays_kept_and_one_the_service_ended_is_forgotten()
    {
        _rig.Login(AuthType.Google);
        _rig.AwaitOutcomes(1);
        var user = CloudBackend.Auth.CurrentUser!;
        var refreshToken = CloudBackend.Auth.SessionStore!.Read()!;

        // Restarts against a loopback address at which no service is expected to answer. Nobody is
        // signed in then, but the token must stay in the store for the next start.
        _rig.Restart(new Uri("http://127.0.0.1:9/"));
        var unreachable = (CloudBackend.Auth.CurrentUser, CloudBackend.Auth.SessionStore!.Read());
        _rig.Restart();
        var restored = CloudBackend.Auth.CurrentUser?.UserId;
        // Ends the session on the service while the device still keeps its token. This time the
        // service can be reached and refuses, so the next start must drop both the user and the
        // token.
        _rig.Services.Cloud.Tokens.RevokeRefreshToken(CloudBackend.Auth.SessionStore!.Read()!);
        _rig.Restart();

        Assert.Equal((null, refreshToken), unreachable);
        Assert.Equal(user.UserId, restored);
        Assert.Null(CloudBackend.Auth.CurrentUser);
        Assert.Null(CloudBackend.Auth.SessionStore!.Read());
    }

    [Fact]
    public void A_held_e_mail_account_is_taken_at_the_next_start_only_once_its_address_is_verified()
    {
        var address = _rig.NewAddress();
        var user = _rig.CreateAccount(address);

        _rig.Restart();
        // The first start restores the user, but the boot step does not accept an unverified
        // address: it asks for a sign-in once and does not complete, giving (false, 1). After the
        // link is opened the next start gives (true, 0).
        var unverified = AuthenticateStep();
        Assert.Equal(address, CloudBackend.Auth.CurrentUser?.Email);
        _rig.OpenMailLink(address, MailKind.VerifyEmail);
        _rig.Restart();
        var verified = AuthenticateStep();

        Assert.Equal((false, 1), unverified);
        Assert.Equal((true, 0), verified);
        Assert.Equal(user.UserId, UserData.UserId);
        Assert.True(UserData.Linked);
    }

    /// <summary>Runs the boot's user authentication with remote player data for half a second: whether it completed, how often it asked for a sign-in.</summary>
    private (bool Completed, int Required) AuthenticateStep()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        var step = new Engine.SceneObject("Authenticate").AddComponent<AuthenticateUser>();
        var completed = false;
        var required = 0;
        // The handlers are attached before `OnStep`, so an event raised during that call is
        // counted too.
        step.onStepCompleted += () => completed = true;
        step.requireAuthEvent += () => required++;
        _rig.Host.Step();
        step.OnStep();
        // A fixed time is run instead of waiting for completion, because not completing is one of
        // the expected results. It also leaves room for a repeated request, which would raise the
        // count above 1.
        _rig.Host.RunSeconds(0.5);
        return (completed, required);
    }
}
