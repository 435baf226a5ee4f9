using System.Text.Json.Serialization;
using kolra.data;
using kolra.data.definitions;
using kolra.data.json;
using kolra.meta.rewards;

namespace kolra.meta.quests;

/// <summary>A layer's reward of one quest.</summary>
public class QuestLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int questId;
    public RewardDetail reward = new(ProgressDetail.kRewardName);

    [JsonConstructor]
    public QuestLayer()
    {
    }

    /// <summary>The quest's name and id with a copy of its own reward.</summary>
    public QuestLayer(QuestDetail quest)
    {
        name = quest.name;
        questId = quest.id;
        reward = StoredFields.Copy(quest.reward);
    }
}
