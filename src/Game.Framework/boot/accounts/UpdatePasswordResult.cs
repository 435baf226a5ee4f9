namespace kolra.boot.accounts;

/// <summary>
/// The outcome of a password change: whether it was changed, and a message: the success text, the authentication
/// service's error code as a decimal number, or the text of any other failure.
/// </summary>
public sealed record UpdatePasswordResult(bool success, string error);
