using System.Globalization;
using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta.progress;

/// <summary>
/// One step of the daily online-time ladder: the online minutes it needs since the previous claim, the code of the
/// backend's online-reward entry whose reward its list row shows, and its candidate rewards.
/// </summary>
public class OnlineRewardDetail : BaseData
{
    /// <summary>Put after the minutes in the step's text form.</summary>
    public const string kMinutesSuffix = " min";

    public int minutes;
    public int serverId;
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

    public override string ToString() => minutes.ToString(CultureInfo.InvariantCulture) + kMinutesSuffix;
}
