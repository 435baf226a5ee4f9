using System.Text.Json.Serialization;

namespace kolra;

/// <summary>A package of the store catalogue: the group it belongs to and the reward sets a purchase grants.</summary>
public class IAPPackage : BaseData
{
    public const string kRewardName = "Package reward";

    public int groupId;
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
