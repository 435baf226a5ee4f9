using System.Text.Json.Serialization;
using kolra;

/// <summary>A monster asset that match loading steps load and wave spawners use.</summary>
public sealed class MonsterConfig : BaseData
{
    public AssetReferenceDetail assetRefDetail = new();

    [JsonConstructor]
    public MonsterConfig()
    {
    }

    public MonsterConfig(string name)
        : base(name)
    {
    }
}
