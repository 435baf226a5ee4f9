namespace kolra.ui;

/// <summary>
/// The schedule of the game's local reminders: two a day, 12 hours apart from <see cref="firstHour"/>, for
/// <see cref="dayCount"/> days, each with one of <see cref="messages"/> picked at random (none without messages).
/// </summary>
public sealed class PushNotificationConfig
{
    /// <summary>The hour of the day of the first reminder slot; the first slot after the present moment starts the schedule.</summary>
    public int firstHour = 8;
    public int dayCount = 7;
    public List<string> messages = new();

    /// <summary>The least gap, in minutes, kept between two queued notifications.</summary>
    public int minGapMinutes = 14400;
}
