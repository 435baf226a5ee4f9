using Engine;
using Engine.Platform;
using kolra.data.json;

namespace kolra.boot.accounts;

/// <summary>
/// Client of the two account-token server functions of the cloud backend: exchanging an authorisation code for a
/// refresh token, and revoking a token. Each sends its text under <see cref="kPayloadKey"/> and reads the JSON answer's
/// result code (0 is success) and token. Neither fails: a refused or failed call gives no token, or false.
/// </summary>
public static class AuthTokenFunctions
{
    public const string kRefreshTokenFunction = "getRefreshToken";
    public const string kRevokeTokenFunction = "revokeToken";
    public const string kPayloadKey = "token";
    public const string kCodeKey = "code";
    public const string kTokenKey = "refresh_token";
    public const string kRevokeFailed = "Revoking the token failed: ";

    /// <summary>The refresh token the server gave for the code; none when it answered another code, no token, or failed.</summary>
    public static async Task<string?> GetRefreshToken(string code)
    {
        try
        {
            var answer = await Call(kRefreshTokenFunction, code);
            return IsSuccess(answer) && answer!.TryGetValue(kTokenKey, out var token) && token is string text ? text : null;
        }
        catch (CloudBackendException)
        {
            return null;
        }
    }

    /// <summary>Whether the server reported the token revoked; a failed call is logged and gives false.</summary>
    public static async Task<bool> RevokeToken(string token)
    {
        try
        {
            return IsSuccess(await Call(kRevokeTokenFunction, token));
        }
        catch (CloudBackendException failure)
        {
            Log.Warning(kRevokeFailed + failure.Message);
            return false;
        }
    }

    private static async Task<IReadOnlyDictionary<string, object?>?> Call(string function, string text) =>
        JsonHelper.Deserialize(await CloudBackend.Functions.CallAsync(function, new Dictionary<string, object?> { [kPayloadKey] = text }))
            as IReadOnlyDictionary<string, object?>;

    private static bool IsSuccess(IReadOnlyDictionary<string, object?>? answer) =>
        answer is not null && answer.TryGetValue(kCodeKey, out var code) && code is long number && number == 0;
}
