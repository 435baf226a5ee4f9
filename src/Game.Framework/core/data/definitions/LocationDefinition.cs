using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>A named screen location that the player enters.</summary>
public class LocationDefinition : BaseDefinition
{
    [JsonConstructor]
    protected LocationDefinition()
    {
    }

    public LocationDefinition(string name)
        : base(name)
    {
    }
}
