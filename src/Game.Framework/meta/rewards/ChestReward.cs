using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.userdata.items;

namespace kolra.meta.rewards;

/// <summary>A chest that is opened into its content, or with <see cref="isKey"/> an amount of that chest's keys.</summary>
public class ChestReward : BaseReward
{
    public bool isKey;

    [JsonIgnore]
    private Texture? _icon;

    [JsonIgnore]
    private string? _displayName;

    /// <summary>The reward's own icon, else the chest's key icon or chest icon, kept once found.</summary>
    [JsonIgnore]
    public Texture? Icon => icon ?? (_icon ??= Chest is { } chest ? (isKey ? chest.keyIcon : chest.icon) : null);

    /// <summary>The chest's display name, or the default text when the chest is not defined; kept either way.</summary>
    [JsonIgnore]
    public string DisplayName => _displayName ??= Chest?.displayName ?? BaseData.kDefaultText;

    private ChestDetail? Chest => ChestAsset.Ins?.Find(id);
}
