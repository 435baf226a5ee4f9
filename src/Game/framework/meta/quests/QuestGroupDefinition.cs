using System.Text.Json.Serialization;

namespace kolra;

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
