namespace game_service;

public static partial class GameService
{
    /// <summary>The account level record; none until the backend has delivered it.</summary>
    public static UserLevelData? UserLevelData { get => State.UserLevelData; set => State.UserLevelData = value; }

    /// <summary>Set whenever local experience is added, so the level is sent or read again later.</summary>
    public static bool IsChangeUserLevel { get => State.IsChangeUserLevel; set => State.IsChangeUserLevel = value; }

    /// <summary>The last event quest reward track read from the backend.</summary>
    public static EventQuestRewards? EventQuestReward { get => State.EventQuestReward; set => State.EventQuestReward = value; }
}
