using System.Text.Json.Serialization;
using kolra.data;

namespace kolra.userdata.heroes;

/// <summary>The gold price of one in-match hero level; the protected copy is what matches read.</summary>
public sealed class HeroLevelConfig
{
    public int level;
    public int cost;

    [JsonIgnore]
    public ProtectedInt protectedCost;
}
