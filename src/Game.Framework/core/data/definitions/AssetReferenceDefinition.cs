using System.Text.Json.Serialization;
using Engine;

namespace kolra.data.definitions;

/// <summary>A declared asset reference: an asset fetched on demand through the addressable loader.</summary>
public class AssetReferenceDefinition : BaseData
{
    public string displayName = kDefaultText;
    public Texture? displayIcon;
    public AssetType type = AssetType.Sprite;
    public int colWidth = 80;

    [JsonConstructor]
    public AssetReferenceDefinition()
    {
    }

    public AssetReferenceDefinition(string name)
        : base(name)
    {
    }
}
