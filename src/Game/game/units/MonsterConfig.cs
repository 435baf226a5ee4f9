using System.Text.Json.Serialization;
using game.units.mobs;
using kolra.data.definitions;

namespace game.units;

/// <summary>A monster asset that match loading steps load and wave spawners use, with the behaviour its template carries.</summary>
public sealed class MonsterConfig : BaseData
{
    public AssetReferenceDetail assetRefDetail = new();

    /// <summary>The template's behaviour; none is a content fault (its monsters walk without a trait).</summary>
    public MonsterBehaviourConfig? behaviour;

    [JsonConstructor]
    public MonsterConfig()
    {
    }

    public MonsterConfig(string name)
        : base(name)
    {
    }
}
