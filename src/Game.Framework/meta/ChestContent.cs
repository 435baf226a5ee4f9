using kolra.data.json;
using kolra.meta.rewards;

namespace kolra.meta;

/// <summary>What a chest gives: currency rewards and item rewards.</summary>
public class ChestContent
{
    public List<CurrencyReward> currencies = new();
    public List<ItemReward> items = new();

    /// <summary>A new content holding copies of every reward.</summary>
    public ChestContent Clone() => new()
    {
        currencies = currencies.ConvertAll(StoredFields.Copy),
        items = items.ConvertAll(StoredFields.Copy),
    };
}
