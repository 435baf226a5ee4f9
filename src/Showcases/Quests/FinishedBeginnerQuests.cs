using game.liveops.quests;
using game_service;
using kolra.meta.quests;

namespace Showcases.Quests;

/// <summary>
/// Stands a new guest in the place of a player who has claimed every beginner quest, which is what brings the lobby's
/// main-quest and periodic-quest buttons out in place of the beginner-quest panel.
/// </summary>
public static class FinishedBeginnerQuests
{
    /// <summary>Marks each quest of the beginner group claimed and lets the store tell the group completed.</summary>
    public static void Apply()
    {
        var store = UserQuest.Ins;
        var group = store.FindGroup(BeginnerQuestNames.kGroupId)
            ?? throw new InvalidOperationException("The new guest holds no beginner quests.");
        foreach (var quest in store.FindByGroup(group.Id))
        {
            quest.Claimed = true;
        }
        store.UpdateGroupCompleted(group);
    }

    /// <summary>Whether the periods' quest groups are held: the monthly group on the device and the day's rewards from the backend.</summary>
    public static bool PeriodsHeld() => UserQuest.Ins.FindByGroup(PeriodicQuestNames.kMonthlyGroup).Count > 0
        && GameService.DailyQuestResults is { dataReward.Count: > 0 };
}
