using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;

namespace kolra.meta.quests;

/// <summary>One configured quest group: its renewal, and the points its quests gather with the rewards they unlock.</summary>
public class QuestGroupDetail : BaseData
{
    public QuestRefreshConfig refreshConfig = new();
    public bool activeOnLoad = true;

    /// <summary>The group leaves the player's store once all its quests are claimed, unless it renews on completion.</summary>
    public bool removeOnCompleted;

    /// <summary>A content flag; whether rewards are layered is the quest asset's choice.</summary>
    public bool layerEnabled;

    /// <summary>The matching group of the game backend.</summary>
    public int serverId;
    public QuestGroupType type = QuestGroupType.List;
    public Texture? pointIcon;
    public bool pointEnabled;

    /// <summary>With <see cref="pointEnabled"/>: claiming a quest gives only its points, never its own reward.</summary>
    public bool pointRewardOnly;

    /// <summary>A quest worth points is claimed, for its points only, the moment an action completes it.</summary>
    public bool pointAutoClaimed;
    public List<PointReward> pointRewards = new();

    /// <summary>Quest groups created when this group is completed.</summary>
    public List<int> activeOnCompleteds = new();
    public DrawMethod drawMethod = DrawMethod.Tab;

    /// <summary>A content flag for screens.</summary>
    public bool silent;

    [JsonConstructor]
    public QuestGroupDetail()
    {
    }

    public QuestGroupDetail(string name)
        : base(name)
    {
    }
}
