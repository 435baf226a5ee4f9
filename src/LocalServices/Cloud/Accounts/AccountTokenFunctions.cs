using System.Text.Json;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Cloud.Accounts;

/// <summary>
/// The server functions of Apple account tokens, for signed-in callers: <see cref="GetRefreshToken"/> exchanges an
/// authorisation code of the caller's own Apple identity, once, for a refresh token; <see cref="RevokeToken"/>
/// revokes one of the caller's own refresh tokens. Both take the text under <see cref="PayloadKey"/> and answer a JSON
/// text with code 0 (and the token under <see cref="TokenKey"/>); a code that is unknown, used, out of date or another
/// user's, and a token that is not the caller's, are refused with 403 and change nothing.
/// </summary>
public sealed class AccountTokenFunctions
{
    public const string GetRefreshToken = "getRefreshToken";
    public const string RevokeToken = "revokeToken";
    public const string PayloadKey = "token";
    public const string CodeKey = "code";
    public const string TokenKey = "refresh_token";

    private const int MaxTokenLength = 256;

    private readonly ServiceDatabase _database;
    private readonly ProviderIdentities _providers;
    private readonly CloudAccounts _accounts;

    public AccountTokenFunctions(ServiceDatabase database, ProviderIdentities providers, CloudAccounts accounts)
    {
        _database = database;
        _providers = providers;
        _accounts = accounts;
        _database.EnsureSchema("cloud_apple_refresh_tokens", "CREATE TABLE IF NOT EXISTS cloud_apple_refresh_tokens (token_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL);");
    }

    public void Register(ServerFunctions functions)
    {
        functions.Register(GetRefreshToken, Exchange);
        functions.Register(RevokeToken, Revoke);
    }

    private string Exchange(FunctionCall call)
    {
        var userId = call.SignedInUser;
        var code = JsonFields.Text(call.Data, PayloadKey, MaxTokenLength);
        return _database.InTransaction(() =>
        {
            var subject = _providers.TakeCode(ProviderIdentities.Apple, code);
            if (subject is null || _accounts.UserOfIdentity(ProviderIdentities.Apple, subject) != userId)
            {
                throw new CallRefusedException(StatusCodes.Status403Forbidden, "the code is not a live code of the caller's Apple identity");
            }
            var token = Secrets.New(32);
            _database.Execute("INSERT INTO cloud_apple_refresh_tokens (token_hash, user_id) VALUES ($hash, $user)",
                ("$hash", Secrets.Hash(token)), ("$user", userId));
            return JsonSerializer.Serialize(new Dictionary<string, object> { [CodeKey] = 0, [TokenKey] = token });
        });
    }

    private string Revoke(FunctionCall call)
    {
        var userId = call.SignedInUser;
        var token = JsonFields.Text(call.Data, PayloadKey, MaxTokenLength);
        return _database.InTransaction(() =>
        {
            var owner = _database.QuerySingle("SELECT user_id FROM cloud_apple_refresh_tokens WHERE token_hash = $hash",
                reader => reader.GetString(0), ("$hash", Secrets.Hash(token)));
            if (owner != userId)
            {
                throw new CallRefusedException(StatusCodes.Status403Forbidden, "the token is not one of the caller's");
            }
            _database.Execute("DELETE FROM cloud_apple_refresh_tokens WHERE token_hash = $hash", ("$hash", Secrets.Hash(token)));
            return JsonSerializer.Serialize(new Dictionary<string, object> { [CodeKey] = 0 });
        });
    }
}
