namespace LocalServices.Cloud.Accounts;

/// <summary>One sign-in method of an account: the provider, and the name and picture the account has there.</summary>
public sealed record ProviderEntry(string ProviderId, string DisplayName, string PhotoUrl);

/// <summary>
/// What the authentication service tells a client about an account. An account is anonymous while it has neither
/// an e-mail sign-in nor a provider linked.
/// </summary>
public sealed record UserRecord(string UserId, string DisplayName, string PhotoUrl, string? Email, bool EmailVerified,
    bool IsAnonymous, IReadOnlyList<ProviderEntry> Providers);
