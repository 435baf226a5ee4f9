namespace Engine.Platform;

/// <summary>
/// Proof of an identity that the cloud authentication signs in with or links to an account: an e-mail address with
/// its password, or a token of an outside provider (Google's ID token, the store game service's server code, the
/// social network's access token, Apple's identity token with the raw nonce and authorisation code, the Apple game
/// service's token). Its text names the provider only.
/// </summary>
public sealed class CloudCredential
{
    public const string PasswordProvider = "password";
    public const string GoogleProvider = "google.com";
    public const string PlayGamesProvider = "playgames.google.com";
    public const string FacebookProvider = "facebook.com";
    public const string AppleProvider = "apple.com";
    public const string GameCenterProvider = "gamecenter.apple.com";

    private CloudCredential(string provider, string token, string? rawNonce = null, string? accessToken = null, string? email = null)
    {
        Provider = provider;
        Token = token;
        RawNonce = rawNonce;
        AccessToken = accessToken;
        Email = email;
    }

    public string Provider { get; }

    /// <summary>The provider's token; the password of an e-mail credential.</summary>
    internal string Token { get; }

    /// <summary>The unhashed nonce an OpenID token was requested with.</summary>
    public string? RawNonce { get; }

    /// <summary>A second token the provider gave (Apple's authorisation code).</summary>
    public string? AccessToken { get; }

    public string? Email { get; }

    public static CloudCredential EmailAndPassword(string email, string password) => new(PasswordProvider, password, email: email);

    public static CloudCredential Google(string idToken, string? accessToken) => new(GoogleProvider, idToken, accessToken: accessToken);

    public static CloudCredential PlayGames(string serverAuthCode) => new(PlayGamesProvider, serverAuthCode);

    public static CloudCredential Facebook(string accessToken) => new(FacebookProvider, accessToken);

    public static CloudCredential GameCenter(string token) => new(GameCenterProvider, token);

    /// <summary>A credential of an OpenID provider: its identity token, the raw nonce and a further token.</summary>
    public static CloudCredential OpenId(string providerId, string idToken, string rawNonce, string? accessToken) =>
        new(providerId, idToken, rawNonce, accessToken);

    public override string ToString() => $"{Provider} credential";
}
