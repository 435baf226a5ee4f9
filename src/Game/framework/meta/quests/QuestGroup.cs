using System.Globalization;
using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// One configured quest group in the player's hands: the points its quests gathered, the point rewards claimed, the
/// quests removed on claim and the time of its next renewal. It notifies the player's quests under the decimal text
/// of its id.
/// </summary>
public sealed class QuestGroup : GroupObject<QuestGroupDetail>
{
    public SynchronizableTime refreshTime = new();
    public int point;
    public bool completed;
    public List<int> pointClaimeds = new();
    public List<int> removedQuests = new();

    /// <summary>The one listener of point changes; the group view that shows the group sets it.</summary>
    [JsonIgnore]
    public PointUpdateEvent? onPointUpdated;

    [JsonConstructor]
    public QuestGroup()
    {
    }

    public QuestGroup(QuestGroupDetail detail)
        : base(detail)
    {
        refreshTime = new SynchronizableTime(detail.id);
    }

    [JsonIgnore]
    public bool IsRefreshOnTime => Detail?.refreshConfig.type == QuestRefeshType.OnTime;

    /// <summary>Seconds to the next renewal; negative once it is due.</summary>
    [JsonIgnore]
    public double LastSeconds => refreshTime.DiffSeconds;

    [JsonIgnore]
    public string Scope => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The threshold has not been claimed yet; the group's total is not looked at.</summary>
    public bool CanClaim(int point) => !pointClaimeds.Contains(point);

    /// <summary>Records the threshold as claimed, once, and notifies the group's scope; it grants nothing.</summary>
    public void DoClaim(int point)
    {
        if (pointClaimeds.Contains(point))
        {
            return;
        }
        pointClaimeds.Add(point);
        UserQuest.Ins.DirtyAndNotify(Scope);
    }

    /// <summary>Changes the total, never below 0, and tells <see cref="onPointUpdated"/>.</summary>
    public void AddPoint(int value)
    {
        var lastPoint = point;
        point = Math.Max(0, point + value);
        onPointUpdated?.Invoke(lastPoint, point);
    }

    /// <summary>The quest's own configured reward.</summary>
    public RewardDetail? GetReward(Quest quest) => quest.Detail?.reward;

    public void Notify() => UserQuest.Ins.Notify(Scope);

    protected override QuestGroupDetail? GetDetail() => QuestAsset.Ins?.FindGroup(id);
}
