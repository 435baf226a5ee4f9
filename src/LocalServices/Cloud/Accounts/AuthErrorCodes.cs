using LocalServices.Wire;

namespace LocalServices.Cloud.Accounts;

/// <summary>The authentication service's error codes, answered beside the error text of a refused sign-in call.</summary>
public static class AuthErrorCodes
{
    public const int InvalidCredential = 4;
    public const int EmailAlreadyInUse = 8;
    public const int RequiresRecentLogin = 9;
    public const int CredentialAlreadyInUse = 10;
    public const int InvalidEmail = 11;
    public const int WrongPassword = 12;
    public const int UserNotFound = 14;
    public const int ProviderAlreadyLinked = 15;
    public const int NoSuchProvider = 16;
    public const int WeakPassword = 23;
    public const int InvalidActionCode = 36;

    /// <summary>A refusal of the call with the service's code: 400, or the status given.</summary>
    public static CallRefusedException Refuse(int code, string message, int status = StatusCodes.Status400BadRequest) => new(status, message, code);
}
