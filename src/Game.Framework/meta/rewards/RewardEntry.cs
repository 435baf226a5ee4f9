using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;

namespace kolra.meta.rewards;

/// <summary>
/// One reward of any kind, for display and hand-over: <see cref="kind"/> names which of the four references is set.
/// The entry holds the reward itself, not a copy. An empty entry (<see cref="RewardKind.None"/>) shows the default text.
/// </summary>
public sealed class RewardEntry
{
    public RewardKind kind;
    public ChestReward? chest;
    public CurrencyReward? currency;
    public ItemReward? item;
    public StatReward? stat;

    public RewardEntry()
    {
    }

    public RewardEntry(StatReward reward) => (kind, stat) = (RewardKind.Stat, reward);

    public RewardEntry(ChestReward reward) => (kind, chest) = (RewardKind.Chest, reward);

    public RewardEntry(CurrencyReward reward) => (kind, currency) = (RewardKind.Currency, reward);

    public RewardEntry(ItemReward reward) => (kind, item) = (RewardKind.Item, reward);

    /// <summary>The held reward; none for an empty entry.</summary>
    [JsonIgnore]
    public BaseReward? Reward => kind switch
    {
        RewardKind.Currency => currency,
        RewardKind.Item => item,
        RewardKind.Chest => chest,
        RewardKind.Stat => stat,
        _ => null,
    };

    /// <summary>The held reward's icon; a stat reward's own icon, without a look-up.</summary>
    [JsonIgnore]
    public Texture? Icon => kind switch
    {
        RewardKind.Currency => currency?.Icon,
        RewardKind.Item => item?.Icon,
        RewardKind.Chest => chest?.Icon,
        RewardKind.Stat => stat?.icon,
        _ => null,
    };

    /// <summary>The item's view template for an item entry; none for the other kinds.</summary>
    [JsonIgnore]
    public SceneObject? ItemObject => kind == RewardKind.Item ? item?.UITemplate : null;

    /// <summary>The held reward's amount text; the default text for an empty entry.</summary>
    [JsonIgnore]
    public string Description => Reward?.AmountText ?? BaseData.kDefaultText;

    /// <summary>A whole amount drawn from the held reward's range on every read; 0 for an empty entry.</summary>
    [JsonIgnore]
    public int RandomAmount => Reward?.amount.RandomInt() ?? 0;

    [JsonIgnore]
    public string DisplayName => kind switch
    {
        RewardKind.Currency => currency?.Name,
        RewardKind.Item => item?.DisplayName,
        RewardKind.Chest => chest?.DisplayName,
        RewardKind.Stat => stat?.displayName,
        _ => null,
    } ?? BaseData.kDefaultText;
}
