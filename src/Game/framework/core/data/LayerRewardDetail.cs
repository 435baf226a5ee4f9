using System.Text.Json.Serialization;

namespace kolra;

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
