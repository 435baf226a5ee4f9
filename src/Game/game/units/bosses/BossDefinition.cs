using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;

namespace game.units.bosses;

/// <summary>A boss: its images, the reference of its unit template, its model's colour and its behaviour's tuning.</summary>
public sealed class BossDefinition : BaseData
{
    public Texture? icon;
    public Texture? smallIcon;
    public Texture? lockUiIcon;
    public Texture? unlockUiIcon;
    public AssetReference asset = new();

    /// <summary>The stand-in model's colour as "#RRGGBB".</summary>
    public string tint = "#782896";

    public BossSkillConfig skill = new();

    /// <summary>The model's colour; a purple one when the text is no colour.</summary>
    [JsonIgnore]
    public Color Tint => Color.TryFromHex(tint, out var color) ? color : new Color(120, 40, 150);

    [JsonConstructor]
    public BossDefinition()
    {
    }

    public BossDefinition(string name)
        : base(name)
    {
    }
}
