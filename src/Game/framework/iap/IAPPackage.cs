using System.Text.Json.Serialization;

namespace kolra;

/// <summary>A package of the store catalogue: the group it belongs to, its stock, whether it is free, and the reward sets a purchase grants.</summary>
public class IAPPackage : BaseData
{
    public const string kRewardName = "Package reward";

    public int groupId;

    /// <summary>The stock: -1 unlimited, N can be bought N times, 0 sold out.</summary>
    public int quantity = -1;

    /// <summary>The player's copy is offered as soon as it is made.</summary>
    public bool activeOnLoad = true;

    /// <summary>Taken without payment.</summary>
    public bool free;
    public List<RewardDetail> rewards = [new(kRewardName)];

    [JsonConstructor]
    public IAPPackage()
    {
    }

    public IAPPackage(string name, int groupId)
        : base(name)
    {
        this.groupId = groupId;
    }
}
