namespace kolra;

/// <summary>The player's event quests. No event runs in this build and no event quest is kept.</summary>
public static class UserEventQuest
{
    /// <summary>A game action reported to the event quests; with no event running it changes nothing.</summary>
    public static void DoAction(ActionData action, int count)
    {
    }
}
