using kolra.meta.quests;
using kolra.ui.tutorial;

namespace game.liveops.quests;

/// <summary>A tutorial trigger that, besides the trigger's own condition, holds while the player's quests hold the given beginner quest unclaimed.</summary>
public sealed class BeginnerQuestTrigger : UITutorialTrigger
{
    public QuestId beginnerQuest;

    public override bool CheckCondition() => base.CheckCondition() && UserQuest.Ins.Find(beginnerQuest.id) is { claimed: false };
}
