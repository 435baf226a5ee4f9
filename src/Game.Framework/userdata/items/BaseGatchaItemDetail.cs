using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.userdata.items;

/// <summary>A prize of the gacha: its icon, its draw weight, the probability shown and the reward it gives.</summary>
public class BaseGatchaItemDetail : BaseData
{
    public const string kRewardName = "Gatcha reward";

    public Texture? icon;
    public int weight = 1000;

    /// <summary>Shown to the player.</summary>
    public float probability = 1;

    public RewardDetail reward = new(kRewardName);

    /// <summary>The prize is shown as the big one.</summary>
    public bool isBigReward;

    [JsonConstructor]
    public BaseGatchaItemDetail()
    {
    }

    public BaseGatchaItemDetail(string name)
        : base(name)
    {
    }
}
