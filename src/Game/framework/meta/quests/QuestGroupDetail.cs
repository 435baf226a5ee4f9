using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>One configured quest group: its renewal, and the points its quests gather with the rewards they unlock.</summary>
public class QuestGroupDetail : BaseData
{
    public QuestRefreshConfig refreshConfig = new();
    public bool activeOnLoad = true;
    public Texture? pointIcon;
    public bool pointEnabled;

    /// <summary>With <see cref="pointEnabled"/>: claiming a quest gives only its points, never its own reward.</summary>
    public bool pointRewardOnly;
    public List<PointReward> pointRewards = new();

    [JsonConstructor]
    public QuestGroupDetail()
    {
    }

    public QuestGroupDetail(string name)
        : base(name)
    {
    }
}
