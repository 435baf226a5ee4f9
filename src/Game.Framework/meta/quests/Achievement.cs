using System.Globalization;
using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.userdata;
using kolra.util;

namespace kolra.meta.quests;

/// <summary>
/// One configured achievement in the player's hands. Its progress is the live value of its required stat, so it can
/// be claimed the moment the stat reaches the goal. It notifies the player's quests, where achievement views listen,
/// under the decimal text of its detail id.
/// </summary>
public sealed class Achievement : DataObject<AchievementDetail>
{
    public bool active = true;
    public bool hide;
    public bool claimed;

    [JsonConstructor]
    public Achievement()
    {
    }

    public Achievement(AchievementDetail detail)
        : base(detail)
    {
    }

    [JsonIgnore]
    public int GroupId => Detail?.groupId ?? -1;

    [JsonIgnore]
    public StatRequireDetail? Require => Detail?.require;

    /// <summary>The current value of the required stat as an integer.</summary>
    [JsonIgnore]
    public int Progress => Require is { } require ? UserData.Stat(require.statId).AsInt : 0;

    /// <summary>The stat has reached the goal; whether it was claimed is not looked at.</summary>
    [JsonIgnore]
    public bool CanClaim => Require is { } require && Satify(require);

    [JsonIgnore]
    public bool Hide
    {
        get => hide;
        set => hide = value;
    }

    /// <summary>Writing stores the flag and notifies the achievement's scope.</summary>
    [JsonIgnore]
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            Notify();
        }
    }

    /// <summary>Writing stores the flag and notifies the achievement's scope.</summary>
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

    [JsonIgnore]
    public string Scope => detailId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The required stat's current value, as an integer, reaches the requirement.</summary>
    public static bool Satify(StatRequireDetail require) => require.Satify(UserData.Stat(require.statId).AsInt);

    public void Notify() => UserQuest.Ins.Notify(Scope);

    /// <summary>Subscribes the observer on the player's quests under the achievement's scope; it is told at once.</summary>
    public void Subscibe(IScopeObserver observer) => UserQuest.Ins.Subscribe(observer, Scope);

    public void Unsubcribe(IScopeObserver observer) => LocalData.Get<UserQuest>()?.Unsubscribe(observer);

    protected override AchievementDetail? GetDetail() => AchievementAsset.Ins?.Find(detailId);
}
