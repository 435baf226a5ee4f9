using System.Text.Json.Serialization;

namespace kolra;

/// <summary>A reward as authored in data: currencies, items and stats to grant.</summary>
public class RewardDetail : BaseData
{
    public List<CurrencyReward> currencies = new();
    public List<ItemReward> items = new();
    public List<StatReward> stats = new();

    [JsonIgnore]
    private List<RewardEntry>? _entries;

    [JsonConstructor]
    public RewardDetail()
    {
    }

    /// <summary>An empty reward.</summary>
    public RewardDetail(string name)
        : base(name)
    {
    }

    /// <summary>The reward's entries, built once: currencies, then items, then stats.</summary>
    [JsonIgnore]
    public List<RewardEntry> Entries => _entries ??=
    [
        .. currencies.Select(reward => new RewardEntry(reward)),
        .. items.Select(reward => new RewardEntry(reward)),
        .. stats.Select(reward => new RewardEntry(reward)),
    ];
}
