using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>A named list of texts that enum properties choose from.</summary>
public class EnumDefinition : BaseDefinition
{
    public List<string> stringList = new();
    public int colWidth = 80;

    [JsonConstructor]
    protected EnumDefinition()
    {
    }

    public EnumDefinition(string name)
        : base(name)
    {
    }
}
