using System.Globalization;
using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.userdata;
using kolra.util;

namespace kolra.meta.quests;

/// <summary>
/// One configured quest in the player's hands: its progress and whether it was claimed. It notifies the player's
/// quests under the decimal text of its detail id.
/// </summary>
public sealed class Quest : DataObject<QuestDetail>
{
    public Progress progress;
    public bool claimed;

    [JsonIgnore]
    private QuestGroup? _group;

    [JsonIgnore]
    private RewardDetail? _reward;

    [JsonConstructor]
    public Quest()
    {
    }

    public Quest(QuestDetail detail)
        : base(detail)
    {
    }

    [JsonIgnore]
    public int GroupId => Detail?.groupId ?? -1;

    [JsonIgnore]
    public Progress Progress => progress;

    [JsonIgnore]
    public ActionRequire? ActionRequire => Detail?.require;

    [JsonIgnore]
    public bool IsUseMultiRequires => Detail?.useMultiActions ?? false;

    [JsonIgnore]
    public ActionRequires? ActionRequires => Detail?.requires;

    [JsonIgnore]
    public StatRequireDetail? StatRequire => Detail?.statRequire;

    /// <summary>The target: the count of several actions, else the value of a stat requirement, else the count of the action.</summary>
    [JsonIgnore]
    public int RequireValue => Detail switch
    {
        null => 0,
        { useMultiActions: true } detail => detail.requires.count,
        { statRequire.statId: not -1 } detail => detail.statRequire.value,
        var detail => detail.require.count,
    };

    /// <summary>The target is reached; whether the quest was claimed is not looked at.</summary>
    [JsonIgnore]
    public bool CanClaim => Detail is not null && progress.value >= RequireValue;

    /// <summary>Writing stores the flag and notifies the quest's scope.</summary>
    [JsonIgnore]
    public bool Claimed
    {
        get => claimed;
        set
        {
            claimed = value;
            Notify();
        }
    }

    /// <summary>The player's group of the quest, looked up until found.</summary>
    [JsonIgnore]
    public QuestGroup? QuestGroup => _group ??= UserQuest.Ins.FindGroup(GroupId);

    /// <summary>What claiming gives, worked out once through the group's layer; none without a group.</summary>
    [JsonIgnore]
    public RewardDetail? Reward => _reward ??= QuestGroup?.GetReward(this);

    [JsonIgnore]
    public string Scope => detailId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The progress grows by the value, without an upper bound; the old value is kept as the last one.</summary>
    public void AddProgress(int value)
    {
        progress.lastValue = progress.value;
        progress.value += value;
    }

    /// <summary>Only a greater value is taken; the old one is kept as the last one.</summary>
    public void UpdateProgress(int value)
    {
        if (value <= progress.value)
        {
            return;
        }
        progress.lastValue = progress.value;
        progress.value = value;
    }

    /// <summary>The quest's requirement names the action: its one action, or any of its several.</summary>
    public bool ContainsAction(int actionId) => Detail switch
    {
        null => false,
        { useMultiActions: true } detail => detail.requires.actions.Exists(action => action.id == actionId),
        var detail => detail.require.action.id == actionId,
    };

    public void Notify() => UserQuest.Ins.Notify(Scope);

    /// <summary>Subscribes the observer under the quest's scope; it is told at once.</summary>
    public void Subscibe(IScopeObserver observer) => UserQuest.Ins.Subscribe(observer, Scope);

    /// <summary>Takes the observer off every scope of the player's quests, when they exist.</summary>
    public void Unsubcribe(IScopeObserver observer) => LocalData.Get<UserQuest>()?.Unsubscribe(observer);

    protected override QuestDetail? GetDetail() => QuestAsset.Ins?.Find(detailId);
}
