using System.Text.Json.Serialization;

namespace kolra.userdata.items;

/// <summary>A prize in one of the lucky boxes.</summary>
public class LuckyBoxConfig : BaseGatchaItemDetail
{
    [JsonConstructor]
    public LuckyBoxConfig()
    {
    }

    public LuckyBoxConfig(string name)
        : base(name)
    {
    }
}
