namespace Engine.Platform;

/// <summary>One sign-in method of a cloud account: its provider, and the account's name and picture there.</summary>
public sealed record CloudUserInfo(string ProviderId, string DisplayName, string PhotoUrl);
