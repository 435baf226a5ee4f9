namespace kolra;

/// <summary>The player's quests and quest groups.</summary>
public sealed class UserQuest : BaseUserData
{
    public static UserQuest Ins => LocalData.Require<UserQuest>();

    /// <summary>Progresses by <paramref name="value"/> every quest that requires the action and whose requirement it satisfies.</summary>
    public static void DoAction(ActionData action, int value) =>
        StandInCalls.Record($"{nameof(UserQuest)}.{nameof(DoAction)}:{action.id}:{value}");

    /// <summary>Refreshes the quest groups for a login on the same day.</summary>
    public void UpdateLogin() => StandInCalls.Record($"{nameof(UserQuest)}.{nameof(UpdateLogin)}");

    /// <summary>Refreshes the quest groups for a new day, then runs <paramref name="onCompleted"/>.</summary>
    public void UpdateNewDayLogin(Action onCompleted)
    {
        StandInCalls.Record($"{nameof(UserQuest)}.{nameof(UpdateNewDayLogin)}");
        onCompleted();
    }
}
