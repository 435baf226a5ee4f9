using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata.items;

namespace kolra.meta.rewards;

/// <summary>
/// An amount of one item, or of an item drawn from a random-item table, given only when its chance roll passes; the
/// distinct stats pick which copy of the item is given.
/// </summary>
public class ItemReward : BaseReward
{
    public ItemRewardMode mode = ItemRewardMode.Specific;
    public DistinctStat[] distinctStats = [];

    /// <summary>The probability that the reward is given at all.</summary>
    public float chance = 1;

    [JsonIgnore]
    private Texture? _icon;

    [JsonIgnore]
    private SceneObject? _uiTemplate;

    /// <summary>The reward's own icon, else the table's or the item's, kept once found.</summary>
    [JsonIgnore]
    public Texture? Icon => icon ?? (_icon ??= mode == ItemRewardMode.Random ? RandomDetail?.icon : ItemDetail?.icon);

    /// <summary>None for a random item; else the item's view template, kept once found.</summary>
    [JsonIgnore]
    public SceneObject? UITemplate => mode == ItemRewardMode.Random ? null : _uiTemplate ??= ItemDetail?.UITemplate;

    /// <summary>The table's or the item's display name, read each time; the default text when it is not defined.</summary>
    [JsonIgnore]
    public string DisplayName =>
        (mode == ItemRewardMode.Random ? RandomDetail?.displayName : ItemDetail?.displayName) ?? BaseData.kDefaultText;

    /// <summary>A draw in [0, 1] from the world's random stream falls below the chance (a chance of 0 never passes).</summary>
    [JsonIgnore]
    public bool RollChance => GameRandom.Value < chance;

    private RandomDetail? RandomDetail => ItemAsset.Ins?.FindRandomDetail(id);

    private ItemDetail? ItemDetail => ItemAsset.Ins?.Find(id);
}
