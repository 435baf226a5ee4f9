namespace kolra;

/// <summary>The drawer that shows quest progress as it happens.</summary>
public static class QuestProgressDrawer
{
    /// <summary>Subscribes the drawer to the quest-updated event.</summary>
    public static void Init() => StandInCalls.Record($"{nameof(QuestProgressDrawer)}.{nameof(Init)}");
}
