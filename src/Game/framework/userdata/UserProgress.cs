using System.Globalization;

namespace kolra;

/// <summary>
/// The player's side of every stat progress road, one per road of <see cref="StatProgressAsset"/>, keyed by road id.
/// After each change the data is marked dirty and the road's id is notified as scope.
/// </summary>
public sealed class UserProgress : BaseUserData
{
    public Dictionary<int, StatProgressGroup> groups = new();

    public static UserProgress Ins => LocalData.Require<UserProgress>();

    /// <summary>Raised with the road and the step whose rewards became claimable.</summary>
    public event Action<StatProgressGroup, ProgressDetail> onProgressUnlocked = static (_, _) => { };

    /// <summary>Raised with the road whose premium track was opened.</summary>
    public event Action<StatProgressGroup> onPremiumUnlocked = static _ => { };

    /// <summary>Adds the roads the player has none of yet and drops those whose road no longer exists.</summary>
    public override void OnLoad()
    {
        var roads = StatProgressAsset.Ins?.groups ?? [];
        foreach (var gone in groups.Keys.Where(id => !roads.Exists(road => road.id == id)).ToList())
        {
            groups.Remove(gone);
        }
        foreach (var road in roads)
        {
            if (!groups.ContainsKey(road.id))
            {
                groups[road.id] = new StatProgressGroup(road);
            }
        }
    }

    public StatProgressGroup? Find(int groupId) => groups.GetValueOrDefault(groupId);

    /// <summary>Makes the step's rewards claimable unless they already are or were claimed; nothing for an unknown road or no step.</summary>
    public void UnlockProgress(int groupId, ProgressDetail? progress)
    {
        if (Find(groupId) is not { } group || progress is null || !group.UpdateRewardCanClaim(progress))
        {
            return;
        }
        Changed(group);
        onProgressUnlocked(group, progress);
    }

    /// <summary>
    /// Makes the steps claimable, on the premium track only while the road's premium is open; one notification at
    /// the end when anything changed.
    /// </summary>
    public void UnlockProgresses(int groupId, IEnumerable<ProgressDetail> steps, bool premium)
    {
        if (Find(groupId) is not { } group || (premium && !group.premiumUnlocked))
        {
            return;
        }
        var unlocked = steps.Where(step => premium ? group.UpdateRewardCanClaim(step, true) : group.UpdateRewardCanClaim(step)).ToList();
        if (unlocked.Count == 0)
        {
            return;
        }
        Changed(group);
        foreach (var step in unlocked)
        {
            onProgressUnlocked(group, step);
        }
    }

    /// <summary>Opens the road's premium track; true only the first time.</summary>
    public bool UnlockPremium(int groupId)
    {
        if (Find(groupId) is not { } group || !group.UnlockPremium())
        {
            return false;
        }
        Changed(group);
        onPremiumUnlocked(group);
        return true;
    }

    private void Changed(StatProgressGroup group) => DirtyAndNotify(group.id.ToString(CultureInfo.InvariantCulture));
}
