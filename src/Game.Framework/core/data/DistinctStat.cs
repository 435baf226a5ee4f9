using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.data;

/// <summary>A stat id and the value an owned object holds for it.</summary>
public struct DistinctStat
{
    public int id;
    public int value;

    [JsonIgnore]
    public string name;

    public DistinctStat(int id, int value)
    {
        this.id = id;
        this.value = value;
        name = BaseData.kDefaultText;
    }
}
