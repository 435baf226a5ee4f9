namespace kolra;

/// <summary>The player's quests and quest groups.</summary>
public sealed class UserQuest : BaseUserData
{
    public static UserQuest Ins => LocalData.Require<UserQuest>();

    /// <summary>A game action reported to the quests; this class keeps no quests, so it changes nothing.</summary>
    public static void DoAction(ActionData action, int value)
    {
    }

    /// <summary>The login step of the quest groups; this class keeps no groups, so it changes nothing.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>The new-day step of the quest groups, which this class does not keep: it only runs <paramref name="onCompleted"/>.</summary>
    public void UpdateNewDayLogin(Action onCompleted)
    {
        onCompleted();
    }
}
