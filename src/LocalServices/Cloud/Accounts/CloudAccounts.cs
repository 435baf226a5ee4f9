using LocalServices.Cloud.Social;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Cloud.Accounts;

/// <summary>
/// The accounts of the cloud authentication beyond anonymous ones: e-mail sign-ins with a verified flag and a
/// password kept only as a salted slow hash, provider identities linked to accounts, and each account's display name
/// and picture. Refusals carry the service's error code and change nothing. The mails for verifying an address and
/// resetting a password go to the outbox with a one-use link; <see cref="AccountActions"/> carries out those links.
/// </summary>
public sealed class CloudAccounts
{
    public const string PasswordProvider = "password";
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 128;

    private readonly ServiceDatabase _database;
    private readonly IdentityTokens _tokens;
    private readonly ProviderIdentities _providers;
    private readonly CloudOptions _options;
    private readonly TimeProvider _clock;

    public CloudAccounts(ServiceDatabase database, IdentityTokens tokens, ProviderIdentities providers, MailOutbox outbox,
        CloudOptions options, TimeProvider clock)
    {
        _database = database;
        _tokens = tokens;
        _providers = providers;
        _options = options;
        _clock = clock;
        _database.EnsureSchema("cloud_profiles", """
            CREATE TABLE IF NOT EXISTS cloud_profiles (user_id TEXT PRIMARY KEY, display_name TEXT NOT NULL, photo_url TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS cloud_email_logins (user_id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE,
                password_hash TEXT NOT NULL, verified INTEGER NOT NULL, recent_login_at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS cloud_provider_links (provider TEXT NOT NULL, subject TEXT NOT NULL, user_id TEXT NOT NULL,
                linked_at INTEGER NOT NULL, PRIMARY KEY (provider, subject));
            CREATE INDEX IF NOT EXISTS cloud_provider_links_user ON cloud_provider_links (user_id);
            """);
        Actions = new AccountActions(database, outbox, clock);
    }

    /// <summary>The one-use links of the verification and password-reset mails.</summary>
    public AccountActions Actions { get; }

    /// <summary>The account's record; the photo addresses of provider entries are pictures of the social graph at the base.</summary>
    public UserRecord Record(string userId, Uri pictureBase)
    {
        var profile = _database.QuerySingle("SELECT display_name, photo_url FROM cloud_profiles WHERE user_id = $user",
            reader => (Name: reader.GetString(0), Photo: reader.GetString(1)), ("$user", userId));
        var login = EmailLogin(userId);
        var providers = new List<ProviderEntry>();
        if (login.Email is not null)
        {
            providers.Add(new ProviderEntry(PasswordProvider, string.Empty, string.Empty));
        }
        providers.AddRange(_database.Query("SELECT provider, subject FROM cloud_provider_links WHERE user_id = $user ORDER BY linked_at, provider",
            reader => ProviderEntryOf(reader.GetString(0), reader.GetString(1), pictureBase), ("$user", userId)));
        return new UserRecord(userId, profile.Name ?? string.Empty, profile.Photo ?? string.Empty, login.Email, login.Verified,
            providers.Count == 0, providers);
    }

    /// <summary>A new account signed in with the address and password; its address is not verified yet.</summary>
    public CloudSession CreateWithEmail(string email, string password)
    {
        var address = CheckedAddress(email);
        var hash = PasswordHasher.Hash(CheckedNewPassword(password), _options.PasswordHashIterations);
        return _database.InTransaction(() =>
        {
            if (UserOfEmail(address) is not null)
            {
                throw AuthErrorCodes.Refuse(AuthErrorCodes.EmailAlreadyInUse, "the address is used by another account");
            }
            var userId = _tokens.CreateAccount();
            _database.Execute("""
                INSERT INTO cloud_email_logins (user_id, email, password_hash, verified, recent_login_at)
                VALUES ($user, $email, $hash, 0, $now)
                """, ("$user", userId), ("$email", address), ("$hash", hash), ("$now", Now()));
            return _tokens.StartSession(userId);
        });
    }

    public CloudSession SignInWithEmail(string email, string password)
    {
        var userId = CheckPassword(CheckedAddress(email), password);
        return _database.InTransaction(() =>
        {
            MarkRecentLogin(userId);
            return _tokens.StartSession(userId);
        });
    }

    /// <summary>Checks the signed-in user's address and password again, which lets the password be changed for a while.</summary>
    public void Reauthenticate(string userId, string email, string password)
    {
        var login = EmailLogin(userId);
        if (login.Email is null || login.Email != EmailAddress.Normalise(email))
        {
            throw AuthErrorCodes.Refuse(AuthErrorCodes.InvalidCredential, "the address is not this account's");
        }
        CheckPassword(login.Email, password);
        MarkRecentLogin(userId);
    }

    /// <summary>Sets a new password of an account that signed in or reauthenticated a short while ago.</summary>
    public void ChangePassword(string userId, string password)
    {
        var hash = PasswordHasher.Hash(CheckedNewPassword(password), _options.PasswordHashIterations);
        _database.InTransaction(() =>
        {
            var recent = _database.QuerySingle("SELECT recent_login_at FROM cloud_email_logins WHERE user_id = $user",
                reader => (long?)reader.GetInt64(0), ("$user", userId));
            if (recent is null)
            {
                throw AuthErrorCodes.Refuse(AuthErrorCodes.NoSuchProvider, "the account has no password");
            }
            if (Now() - recent.Value > _options.RecentLoginSeconds * 1000L)
            {
                throw AuthErrorCodes.Refuse(AuthErrorCodes.RequiresRecentLogin, "sign in again before changing the password");
            }
            _database.Execute("UPDATE cloud_email_logins SET password_hash = $hash WHERE user_id = $user", ("$hash", hash), ("$user", userId));
            return 0;
        });
    }

    /// <summary>Sends the account's address a mail with a link that verifies it.</summary>
    public void SendVerification(string userId, Uri linkBase)
    {
        var login = EmailLogin(userId);
        if (login.Email is null)
        {
            throw AuthErrorCodes.Refuse(AuthErrorCodes.NoSuchProvider, "the account has no e-mail address");
        }
        Actions.Send(userId, login.Email, MailKind.VerifyEmail, linkBase);
    }

    /// <summary>Sends the address a mail with a link to set a new password; an address without an account is refused.</summary>
    public void SendPasswordReset(string email, Uri linkBase)
    {
        var address = CheckedAddress(email);
        var userId = UserOfEmail(address) ?? throw AuthErrorCodes.Refuse(AuthErrorCodes.UserNotFound, "no account has this address");
        Actions.Send(userId, address, MailKind.ResetPassword, linkBase);
    }

    /// <summary>Marks the address of the link's account verified; false for a link that is unknown, used or out of date.</summary>
    public bool Verify(string code) => _database.InTransaction(() =>
    {
        if (Actions.Take(code, MailKind.VerifyEmail) is not { } userId)
        {
            return false;
        }
        _database.Execute("UPDATE cloud_email_logins SET verified = 1 WHERE user_id = $user", ("$user", userId));
        return true;
    });

    /// <summary>Sets the password of the link's account; false for a link that is unknown, used or out of date.</summary>
    public bool ResetPassword(string code, string password)
    {
        var hash = PasswordHasher.Hash(CheckedNewPassword(password), _options.PasswordHashIterations);
        return _database.InTransaction(() =>
        {
            if (Actions.Take(code, MailKind.ResetPassword) is not { } userId)
            {
                return false;
            }
            _database.Execute("UPDATE cloud_email_logins SET password_hash = $hash WHERE user_id = $user", ("$hash", hash), ("$user", userId));
            return true;
        });
    }

    /// <summary>Signs in with a provider credential: the account linked to its identity, or a new account linked to it.</summary>
    public CloudSession SignInWithCredential(string provider, string token, string? rawNonce)
    {
        var subject = CheckedSubject(provider, token, rawNonce);
        return _database.InTransaction(() =>
        {
            var userId = UserOfIdentity(provider, subject);
            if (userId is null)
            {
                userId = _tokens.CreateAccount();
                AddLink(provider, subject, userId);
            }
            return _tokens.StartSession(userId);
        });
    }

    /// <summary>Links a provider identity to the signed-in account, which may hold one identity of each provider.</summary>
    public void Link(string userId, string provider, string token, string? rawNonce)
    {
        var subject = CheckedSubject(provider, token, rawNonce);
        _database.InTransaction(() =>
        {
            var linked = _database.QuerySingle("SELECT 1 FROM cloud_provider_links WHERE user_id = $user AND provider = $provider",
                reader => reader.GetInt32(0), ("$user", userId), ("$provider", provider));
            if (linked == 1)
            {
                throw AuthErrorCodes.Refuse(AuthErrorCodes.ProviderAlreadyLinked, "the account has an identity of this provider");
            }
            if (UserOfIdentity(provider, subject) is not null)
            {
                throw AuthErrorCodes.Refuse(AuthErrorCodes.CredentialAlreadyInUse, "the identity is linked to another account");
            }
            AddLink(provider, subject, userId);
            return 0;
        });
    }

    /// <summary>Sets the account's display name and picture address; a value left out keeps its stored one.</summary>
    public void UpdateProfile(string userId, string? displayName, string? photoUrl) =>
        _database.Execute("""
            INSERT INTO cloud_profiles (user_id, display_name, photo_url) VALUES ($user, coalesce($name, ''), coalesce($photo, ''))
            ON CONFLICT (user_id) DO UPDATE SET display_name = coalesce($name, cloud_profiles.display_name), photo_url = coalesce($photo, cloud_profiles.photo_url)
            """, ("$user", userId), ("$name", displayName), ("$photo", photoUrl));

    /// <summary>The user of a provider identity; none when no account holds it.</summary>
    public string? UserOfIdentity(string provider, string subject) => _database.QuerySingle(
        "SELECT user_id FROM cloud_provider_links WHERE provider = $provider AND subject = $subject",
        reader => reader.GetString(0), ("$provider", provider), ("$subject", subject));

    private static ProviderEntry ProviderEntryOf(string provider, string subject, Uri pictureBase) =>
        new(provider, ProviderIdentities.DisplayName(provider, subject), new Uri(pictureBase, SocialGraphPaths.Picture(subject)).AbsoluteUri);

    private string CheckedSubject(string provider, string token, string? rawNonce)
    {
        if (!ProviderIdentities.IsKnown(provider))
        {
            throw AuthErrorCodes.Refuse(AuthErrorCodes.NoSuchProvider, "unknown sign-in provider");
        }
        return _providers.SignInSubject(provider, token, rawNonce)
            ?? throw AuthErrorCodes.Refuse(AuthErrorCodes.InvalidCredential, "the credential is not valid");
    }

    private void AddLink(string provider, string subject, string userId) =>
        _database.Execute("INSERT INTO cloud_provider_links (provider, subject, user_id, linked_at) VALUES ($provider, $subject, $user, $now)",
            ("$provider", provider), ("$subject", subject), ("$user", userId), ("$now", Now()));

    private string CheckPassword(string address, string password)
    {
        var stored = _database.QuerySingle("SELECT user_id, password_hash FROM cloud_email_logins WHERE email = $email",
            reader => (UserId: reader.GetString(0), Hash: reader.GetString(1)), ("$email", address));
        if (stored.UserId is null)
        {
            throw AuthErrorCodes.Refuse(AuthErrorCodes.UserNotFound, "no account has this address");
        }
        return PasswordHasher.Verify(password, stored.Hash)
            ? stored.UserId
            : throw AuthErrorCodes.Refuse(AuthErrorCodes.WrongPassword, "the password is wrong");
    }

    private void MarkRecentLogin(string userId) =>
        _database.Execute("UPDATE cloud_email_logins SET recent_login_at = $now WHERE user_id = $user", ("$now", Now()), ("$user", userId));

    private (string? Email, bool Verified) EmailLogin(string userId)
    {
        var row = _database.QuerySingle("SELECT email, verified FROM cloud_email_logins WHERE user_id = $user",
            reader => (Email: reader.GetString(0), Verified: reader.GetInt32(1) == 1), ("$user", userId));
        return (row.Email, row.Verified);
    }

    private string? UserOfEmail(string address) => _database.QuerySingle("SELECT user_id FROM cloud_email_logins WHERE email = $email",
        reader => reader.GetString(0), ("$email", address));

    private static string CheckedAddress(string email) => EmailAddress.IsValid(email)
        ? EmailAddress.Normalise(email)
        : throw AuthErrorCodes.Refuse(AuthErrorCodes.InvalidEmail, "the address is not a valid e-mail address");

    private static string CheckedNewPassword(string password)
    {
        if (password.Length > MaxPasswordLength)
        {
            throw CallRefusedException.BadInput($"the password is longer than {MaxPasswordLength}");
        }
        return password.Length >= MinPasswordLength
            ? password
            : throw AuthErrorCodes.Refuse(AuthErrorCodes.WeakPassword, $"the password needs at least {MinPasswordLength} characters");
    }

    private long Now() => _clock.GetUtcNow().ToUnixTimeMilliseconds();
}
