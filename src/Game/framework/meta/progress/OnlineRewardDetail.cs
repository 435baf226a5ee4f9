using System.Text.Json.Serialization;

namespace kolra;

/// <summary>One step of the daily online-time ladder: the online minutes it needs since the previous claim, and its candidate rewards.</summary>
public class OnlineRewardDetail : BaseData
{
    public int minutes;
    public List<RewardDetail> rewards = new();

    [JsonConstructor]
    public OnlineRewardDetail()
    {
    }

    public OnlineRewardDetail(string name)
        : base(name)
    {
    }

    [JsonIgnore]
    public int Seconds => minutes * 60;
}
