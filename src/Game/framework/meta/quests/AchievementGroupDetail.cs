using System.Text.Json.Serialization;

namespace kolra;

/// <summary>One configured achievement group.</summary>
public class AchievementGroupDetail : BaseData
{
    [JsonConstructor]
    public AchievementGroupDetail()
    {
    }

    public AchievementGroupDetail(string name)
        : base(name)
    {
    }
}
