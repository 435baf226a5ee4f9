using System.Text.Json.Serialization;
using kolra.data;
using kolra.data.definitions;

namespace kolra.meta.quests;

/// <summary>A layer's variant of one quest group: the rewards of its quests in that layer.</summary>
public class QuestGroupLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int groupId;
    public List<QuestLayer> quests = new();

    [JsonConstructor]
    public QuestGroupLayer()
    {
    }

    /// <summary>The group's name and id with one entry per quest, in list order.</summary>
    public QuestGroupLayer(QuestGroupDetail group, List<QuestDetail> questDetails)
    {
        name = group.name;
        groupId = group.id;
        quests = questDetails.ConvertAll(static quest => new QuestLayer(quest));
    }
}
