using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.meta.rewards;

/// <summary>
/// A prize as authored in data, its rewards grouped by kind, and the same rewards as entries, built on demand in the
/// order chests, currencies, items, stats. A detail made from an entry list keeps that list (shared with the caller)
/// and has no typed rewards, so granting it gives nothing.
/// </summary>
public class RewardDetail : BaseData
{
    public List<ChestReward> chests = new();
    public List<CurrencyReward> currencies = new();
    public List<ItemReward> items = new();
    public List<StatReward> stats = new();

    [JsonIgnore]
    private readonly List<RewardEntry> entries = new();

    [JsonConstructor]
    public RewardDetail()
    {
    }

    /// <summary>An empty reward.</summary>
    public RewardDetail(string name)
        : base(name)
    {
    }

    /// <summary>Each reward goes to the list of its class, in order; nulls and rewards of other classes are skipped.</summary>
    public RewardDetail(IEnumerable<BaseReward?> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward)
            {
                case ChestReward chest:
                    chests.Add(chest);
                    break;
                case CurrencyReward currency:
                    currencies.Add(currency);
                    break;
                case ItemReward item:
                    items.Add(item);
                    break;
                case StatReward stat:
                    stats.Add(stat);
                    break;
            }
        }
    }

    /// <summary>A detail showing the given entries: the list itself becomes <see cref="Entries"/>.</summary>
    public RewardDetail(List<RewardEntry> entries) => this.entries = entries;

    /// <summary>
    /// The entries; while the list is empty, one entry per typed reward is appended to it first. Readers share the
    /// list, so one that empties it has the next read build it again.
    /// </summary>
    [JsonIgnore]
    public List<RewardEntry> Entries
    {
        get
        {
            if (entries.Count == 0)
            {
                entries.AddRange(chests.Select(static reward => new RewardEntry(reward)));
                entries.AddRange(currencies.Select(static reward => new RewardEntry(reward)));
                entries.AddRange(items.Select(static reward => new RewardEntry(reward)));
                entries.AddRange(stats.Select(static reward => new RewardEntry(reward)));
            }
            return entries;
        }
    }
}
