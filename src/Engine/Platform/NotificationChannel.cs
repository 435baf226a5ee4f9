namespace Engine.Platform;

/// <summary>
/// A notification channel of the device: its id, display name and description, how loudly it interrupts, whether its
/// notifications mark the app's icon, light the device's lamp and vibrate, and the vibration's pattern in milliseconds
/// (off, on, off, …; none for the device's own).
/// </summary>
public sealed record NotificationChannel(string Identifier, string Name, string Description, NotificationImportance Importance,
    bool CanShowBadge, bool EnableLights, bool Vibrate, long[]? VibrationPattern);
