using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.meta.quests;

/// <summary>A quest group as a definition of the data model, with a period in days (-1 for none) that content may set.</summary>
public class QuestGroupDefinition : BaseDefinition
{
    public int period = -1;

    [JsonConstructor]
    public QuestGroupDefinition()
    {
    }

    public QuestGroupDefinition(string name)
        : base(name)
    {
    }
}
