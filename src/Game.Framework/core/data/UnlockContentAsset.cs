using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.data;

/// <summary>
/// Every unlock condition, filed in groups by the stat it watches, and every unlockable content.
/// </summary>
public class UnlockContentAsset : BaseGroupAsset<UnlockContentAsset, UnlockConditionDetail, UnlockConditionGroup>
{
    public List<UnlockContentDetail> unlockContents = new();

    [JsonIgnore]
    private Dictionary<int, UnlockContentDetail> unlockContentMap = new();

    /// <summary>The stat of every condition group, and any stat whose conditions were asked for since.</summary>
    [JsonIgnore]
    public List<int> StatIds => groupMap.Keys.ToList();

    public UnlockConditionDetail? FindCondition(int unlockConditionId) => Find(unlockConditionId);

    /// <summary>The conditions on the stat, in authored order; empty, never none.</summary>
    public List<UnlockConditionDetail> FindConditions(int statId) => FindByGroup(statId);

    public UnlockContentDetail? FindContent(int unlockContentId) => unlockContentMap.GetValueOrDefault(unlockContentId);

    /// <summary>Adds a content whose id is not taken yet.</summary>
    public void AddContent(UnlockContentDetail unlockContent)
    {
        unlockContentMap.Add(unlockContent.id, unlockContent);
        unlockContents.Add(unlockContent);
    }

    public void RemoveContent(int unlockContentId)
    {
        if (unlockContentMap.Remove(unlockContentId, out var content))
        {
            unlockContents.Remove(content);
        }
    }

    /// <summary>
    /// Moves the content's id onto the progress step that releases it: the step of the condition's required value on
    /// every road of the condition's stat (for a road with a linked road, the linked road's step inside that level).
    /// A content with no condition is taken off every step.
    /// </summary>
    public void UpdateLinkedProgress(UnlockContentDetail unlockContent)
    {
        var progress = StatProgressAsset.Ins;
        if (progress is null)
        {
            return;
        }
        if (unlockContent.conditionId == -1)
        {
            foreach (var road in progress.groups)
            {
                Unlink(road, unlockContent.id);
            }
            return;
        }
        if (FindCondition(unlockContent.conditionId) is not { } condition)
        {
            return;
        }
        foreach (var road in progress.groups.Where(road => road.statId == condition.statId))
        {
            var linked = road.LinkedGroup;
            var steps = linked ?? road;
            Unlink(steps, unlockContent.id);
            var target = linked is null
                ? road.progresses.Find(step => step.requireValue == condition.requireValue)
                : road.progresses.Find(step => step.statValue == condition.requireValue) is { } level
                    ? linked.progresses.Find(step => step.requireValue == level.requireValue)
                    : null;
            if (target is not null)
            {
                target.unlockContentIds.Add(unlockContent.id);
                target.UnlockContents = null;
            }
        }
    }

    protected override void Init()
    {
        base.Init();
        unlockContentMap = unlockContents.KeyBy(content => content.id);
    }

    protected override int GetGroupId(UnlockConditionDetail data) => data.groupId;

    private static void Unlink(StatProgressGroupDetail road, int contentId)
    {
        foreach (var step in road.progresses.Where(step => step.unlockContentIds.Contains(contentId)))
        {
            step.unlockContentIds.Remove(contentId);
            step.UnlockContents = null;
        }
    }
}
