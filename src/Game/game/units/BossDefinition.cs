using System.Text.Json.Serialization;
using Engine;
using kolra;

/// <summary>A boss: its images and the reference of its unit template.</summary>
public sealed class BossDefinition : BaseData
{
    public Texture? icon;
    public Texture? smallIcon;
    public Texture? lockUiIcon;
    public Texture? unlockUiIcon;
    public AssetReference asset = new();

    [JsonConstructor]
    public BossDefinition()
    {
    }

    public BossDefinition(string name)
        : base(name)
    {
    }
}
