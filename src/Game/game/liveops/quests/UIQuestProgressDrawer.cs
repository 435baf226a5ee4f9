using Engine.UI;
using kolra.meta;
using kolra.meta.quests;

namespace game.liveops.quests;

/// <summary>The quest progress drawer whose description also takes the quest's four text parameters.</summary>
public sealed class UIQuestProgressDrawer : QuestProgressDrawer
{
    public LocalizedText? questParams;

    public override void SetQuest(Quest quest)
    {
        if (questParams is not null && quest.Detail is { } detail)
        {
            QuestTextParameters.Apply(questParams, detail);
        }
        base.SetQuest(quest);
    }
}
