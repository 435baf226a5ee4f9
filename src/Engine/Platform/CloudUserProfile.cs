namespace Engine.Platform;

/// <summary>New profile values of a cloud account; a value left null keeps the stored one.</summary>
public sealed record CloudUserProfile(string? DisplayName, string? PhotoUrl);
