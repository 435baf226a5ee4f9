using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.data;

/// <summary>An enum property id and the value index an owned object holds for it.</summary>
public struct DistinctEnum
{
    public int id;
    public byte value;

    [JsonIgnore]
    public string name;

    public DistinctEnum(int id, byte value)
    {
        this.id = id;
        this.value = value;
        name = BaseData.kDefaultText;
    }
}
