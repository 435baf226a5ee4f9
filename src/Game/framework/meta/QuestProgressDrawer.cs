namespace kolra;

/// <summary>The drawer that shows quest progress as it happens.</summary>
public static class QuestProgressDrawer
{
    /// <summary>Start-up of the quest progress drawer; it subscribes to nothing, so it changes nothing.</summary>
    public static void Init()
    {
    }

    /// <summary>Opens the drawer when quest progress waits to be shown; no progress is queued for it, so nothing opens.</summary>
    public static void Open()
    {
    }
}
