namespace kolra;

/// <summary>The schedule of the game's local notifications.</summary>
public sealed class PushNotificationConfig
{
}
