using System.Collections.Concurrent;
using System.Text;

namespace Engine.Platform;

[Flags]
public enum AppleLoginOptions
{
    None = 0,
    IncludeFullName = 1,
    IncludeEmail = 2,
}

/// <summary>An Apple log-in request: what to share, the nonce (its hash, as Apple is sent it) and a state value.</summary>
public sealed record AppleLoginArgs(AppleLoginOptions Options, string? Nonce = null, string? State = null);

/// <summary>What a successful Apple log-in gives: the identity token and authorisation code (UTF-8 bytes) and the user.</summary>
public sealed record AppleIdCredential(byte[] IdentityToken, byte[] AuthorizationCode, string User);

public enum AppleAuthorizationErrorCode
{
    Unknown = 1000,
    Canceled = 1001,
    Failed = 1004,
}

public sealed record AppleSignInError(AppleAuthorizationErrorCode Code, string Description);

/// <summary>
/// Apple sign-in on this device, stood in by the cloud stand-in, which mints an identity token bound to the request's
/// nonce. A request's result is delivered by <see cref="Update"/>, on the thread that runs it, once it has arrived.
/// </summary>
public sealed class AppleAuthManager
{
    private const string kProvider = CloudCredential.AppleProvider;

    private readonly ConcurrentQueue<Action> _arrived = new();

    public void LoginWithAppleId(AppleLoginArgs args, Action<AppleIdCredential> onSuccess, Action<AppleSignInError> onError) =>
        _ = RequestAsync(args, onSuccess, onError);

    /// <summary>Delivers the results that have arrived.</summary>
    public void Update()
    {
        while (_arrived.TryDequeue(out var deliver))
        {
            deliver();
        }
    }

    private async Task RequestAsync(AppleLoginArgs args, Action<AppleIdCredential> onSuccess, Action<AppleSignInError> onError)
    {
        try
        {
            var grant = await ProviderSignIn.AuthorizeAsync(kProvider, args.Nonce).ConfigureAwait(false);
            if (grant is null)
            {
                _arrived.Enqueue(() => onError(new AppleSignInError(AppleAuthorizationErrorCode.Canceled, "The player cancelled the Apple sign-in.")));
                return;
            }
            var credential = new AppleIdCredential(Encoding.UTF8.GetBytes(grant.Token), Encoding.UTF8.GetBytes(grant.Code), grant.Subject);
            _arrived.Enqueue(() => onSuccess(credential));
        }
        catch (CloudBackendException failure)
        {
            _arrived.Enqueue(() => onError(new AppleSignInError(AppleAuthorizationErrorCode.Failed, failure.Message)));
        }
    }
}
