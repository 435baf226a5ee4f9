using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Platform;

namespace kolra.boot.accounts;

/// <summary>
/// Gets an Apple sign-in credential: a random raw nonce whose SHA-256 goes with the log-in request, and a credential
/// of Apple's identity token, the raw nonce and the authorisation code, so the authentication service can check the
/// token was issued for this request. The manager of the latest request is run every frame until its result arrives.
/// </summary>
public static class SignInWithAppleHelper
{
    /// <summary>The raw nonce's alphabet: 64 characters, the upper-case letters without W.</summary>
    public const string charset = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public const int kNonceLength = 32;
    public const string kAppleProviderId = CloudCredential.AppleProvider;
    public const string kBadLength = "A random text needs a length of at least 1.";
    public const string kSignedIn = "Apple sign-in credential for ";
    public const string kFailed = "The Apple sign-in failed: ";
    public const string kErrorSeparator = " - ";

    private const int kDraw = 16;

    /// <summary>The manager of the latest request of the current world; replaced by each request.</summary>
    public static AppleAuthManager? appleAuth
    {
        get => World.Require().State<Slot>().manager;
        private set => World.Require().State<Slot>().manager = value;
    }

    /// <summary>The credential of a new log-in; none when the player cancels it or it fails.</summary>
    public static Task<CloudCredential?> GetCredential()
    {
        var rawNonce = GenerateRandomString(kNonceLength);
        var pending = new TaskCompletionSource<CloudCredential?>(TaskCreationOptions.RunContinuationsAsynchronously);
        LogIn(GenerateSHA256NonceFromRawNonce(rawNonce), pending.Task, credential =>
        {
            var built = CloudCredential.OpenId(kAppleProviderId, Encoding.UTF8.GetString(credential.IdentityToken), rawNonce,
                Encoding.UTF8.GetString(credential.AuthorizationCode));
            Log.Info(kSignedIn + built.Provider);
            pending.TrySetResult(built);
        }, () => pending.TrySetResult(null));
        return pending.Task;
    }

    /// <summary>Apple's authorisation code of a new log-in, as text; none when the player cancels it or it fails.</summary>
    public static Task<string?> GetAuthorizationCode()
    {
        var pending = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        LogIn(GenerateSHA256NonceFromRawNonce(GenerateRandomString(kNonceLength)), pending.Task,
            credential => pending.TrySetResult(Encoding.UTF8.GetString(credential.AuthorizationCode)), () => pending.TrySetResult(null));
        return pending.Task;
    }

    /// <summary>Runs the latest manager's update, which delivers its arrived results.</summary>
    public static void Update() => appleAuth?.Update();

    /// <summary>
    /// <paramref name="length"/> characters of <see cref="charset"/>: cryptographic random bytes drawn 16 at a time,
    /// each below 64 picking a character and every other skipped.
    /// </summary>
    internal static string GenerateRandomString(int length)
    {
        if (length < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, kBadLength);
        }
        var result = new StringBuilder(length);
        Span<byte> values = stackalloc byte[kDraw];
        while (result.Length < length)
        {
            RandomNumberGenerator.Fill(values);
            foreach (var value in values)
            {
                if (result.Length == length)
                {
                    break;
                }
                if (value < charset.Length)
                {
                    result.Append(charset[value]);
                }
            }
        }
        return result.ToString();
    }

    /// <summary>SHA-256 of the raw nonce's UTF-8 bytes, each of the 32 bytes in order as two lower-case hexadecimal digits.</summary>
    internal static string GenerateSHA256NonceFromRawNonce(string rawNonce) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    /// <summary>Sends a log-in asking for the full name and the e-mail with the hashed nonce, and runs the new manager until it answers.</summary>
    private static void LogIn(string hashedNonce, Task answered, Action<AppleIdCredential> onCredential, Action onNone)
    {
        var manager = new AppleAuthManager();
        appleAuth = manager;
        var args = new AppleLoginArgs(AppleLoginOptions.IncludeFullName | AppleLoginOptions.IncludeEmail, hashedNonce);
        manager.LoginWithAppleId(args, onCredential, error =>
        {
            Log.Warning(kFailed + error.Code + kErrorSeparator + error.Description);
            onNone();
        });
        MainThreadDispatcher.Enqueue(RunUntilAnswered(manager, answered));
    }

    private static IEnumerator RunUntilAnswered(AppleAuthManager manager, Task answered)
    {
        while (!answered.IsCompleted)
        {
            manager.Update();
            yield return null;
        }
    }

    private sealed class Slot
    {
        public AppleAuthManager? manager;
    }
}
