using System.Text.Json.Serialization;
using kolra.meta.rewards;

namespace kolra.data.definitions;

/// <summary>A reward that belongs to one layer.</summary>
public class LayerRewardDetail : RewardDetail
{
    public int layerId;

    [JsonConstructor]
    public LayerRewardDetail()
    {
    }

    public LayerRewardDetail(string name)
        : base(name)
    {
    }
}
