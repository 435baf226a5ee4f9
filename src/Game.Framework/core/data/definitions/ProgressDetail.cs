using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.meta.rewards;

namespace kolra.data.definitions;

/// <summary>
/// One step of a stat progress road: the level it stands for and the counter it needs, a free and a premium
/// reward, and the unlock contents it releases.
/// </summary>
public class ProgressDetail : BaseData
{
    public const string kRewardName = "Reward";

    public string? displayName;
    public Texture? icon;
    public int groupId;

    /// <summary>The level the step stands for, on a passive road.</summary>
    public int statValue;

    /// <summary>On an accumulating passive road, whether the level may fall back below this step.</summary>
    public bool downgradable = true;
    public int requireValue;

    /// <summary>The view shown for this step in place of the default one.</summary>
    public SceneObject? customTemplate;
    public int unlockConditionId = -1;
    public List<int> unlockContentIds = new();
    public RewardDetail reward = new(kRewardName);
    public RewardDetail premiumReward = new(kRewardName);

    [JsonIgnore]
    private List<UnlockContentDetail?>? _unlockContents;

    [JsonIgnore]
    private StatProgressGroupDetail? _group;

    [JsonIgnore]
    private ProgressDetail? _next;

    [JsonIgnore]
    private bool _isLast;

    [JsonIgnore]
    private UnlockConditionDetail? _unlockCondition;

    [JsonConstructor]
    public ProgressDetail()
    {
    }

    public ProgressDetail(string name)
        : base(name)
    {
    }

    /// <summary>The released contents, in id order of the list; an id without content gives an empty entry.</summary>
    [JsonIgnore]
    public List<UnlockContentDetail?>? UnlockContents
    {
        get => _unlockContents ??= unlockContentIds.Select(contentId => UnlockContentAsset.Ins?.FindContent(contentId)).ToList();
        set => _unlockContents = value;
    }

    [JsonIgnore]
    public StatProgressGroupDetail? Group => _group ??= StatProgressAsset.Ins?.FindGroup(groupId);

    /// <summary>The step after this one on its road; none for the last.</summary>
    [JsonIgnore]
    public ProgressDetail? Next
    {
        get
        {
            if (_next is null && !_isLast && Group is { } group)
            {
                _next = group.progresses.NextItem(this, false);
                _isLast = _next is null;
            }
            return _next;
        }
    }

    /// <summary>The counter between this step and the next; 0 for the last.</summary>
    [JsonIgnore]
    public float StepToNext => Next is { } next ? next.requireValue - requireValue : 0;

    /// <summary>The step's condition; writing also sets <see cref="unlockConditionId"/> (-1 for none).</summary>
    [JsonIgnore]
    public UnlockConditionDetail? UnlockCondition
    {
        get => _unlockCondition ??= unlockConditionId == -1 ? null : UnlockContentAsset.Ins?.FindCondition(unlockConditionId);
        set
        {
            _unlockCondition = value;
            unlockConditionId = value?.id ?? -1;
        }
    }

    [JsonIgnore]
    public string UnlockConditionName => UnlockCondition?.name ?? UnlockContentDetail.kMissingCondition;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Step(level {statValue}, need {requireValue})");
}
