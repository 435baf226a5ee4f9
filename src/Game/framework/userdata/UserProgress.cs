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

    /// <summary>Raised with the road whose premium track was opened.</summary>
    public event Action<StatProgressGroup> onPremiumUnlocked = static _ => { };

    /// <summary>Raised with the road and the track whose step reward was claimed.</summary>
    public event Action<StatProgressGroup, bool> onClaimed = static (_, _) => { };

    /// <summary>Raised with the road on which one or more steps became claimable.</summary>
    public event Action<StatProgressGroup> onUnlocked = static _ => { };

    /// <summary>Adds the roads the player has none of yet (without marking dirty) and drops those whose road no longer exists.</summary>
    public override void OnLoad()
    {
        base.OnLoad();
        var asset = StatProgressAsset.Ins;
        foreach (var gone in groups.Keys.Where(id => asset?.FindGroup(id) is null).ToList())
        {
            groups.Remove(gone);
        }
        foreach (var road in asset?.groups ?? [])
        {
            if (!groups.ContainsKey(road.id))
            {
                groups[road.id] = new StatProgressGroup(road);
            }
        }
    }

    public StatProgressGroup? FindGroup(int groupId) => groups.GetValueOrDefault(groupId);

    /// <summary>Makes the step's rewards claimable unless they already are or were claimed; nothing for an unknown road or no step.</summary>
    public void UnlockProgress(int groupId, ProgressDetail? progress)
    {
        if (FindGroup(groupId) is not { } group || progress is null || !group.UpdateRewardCanClaim(progress))
        {
            return;
        }
        Changed(group);
        onUnlocked(group);
    }

    /// <summary>
    /// Makes the steps claimable on the asked track, on the premium track only while the road's premium is open;
    /// one notification at the end when anything changed.
    /// </summary>
    public void UnlockProgresses(int groupId, IEnumerable<ProgressDetail> steps, bool premium)
    {
        if (FindGroup(groupId) is not { } group || (premium && !group.premiumUnlocked))
        {
            return;
        }
        var changed = false;
        foreach (var step in steps)
        {
            changed |= group.UpdateRewardCanClaim(step, premium);
        }
        if (!changed)
        {
            return;
        }
        Changed(group);
        onUnlocked(group);
    }

    /// <summary>Claims a claimable step on one track and grants its reward; nothing otherwise.</summary>
    public void ClaimReward(int groupId, ProgressDetail? progress, bool premium)
    {
        if (FindGroup(groupId) is not { } group || progress is null || !group.ClaimReward(progress, premium))
        {
            return;
        }
        Changed(group);
        onClaimed(group, premium);
    }

    /// <summary>Opens the road's premium track; true only the first time.</summary>
    public bool UnlockPremium(int groupId)
    {
        if (FindGroup(groupId) is not { } group || !group.UnlockPremium())
        {
            return false;
        }
        Changed(group);
        onPremiumUnlocked(group);
        return true;
    }

    private void Changed(StatProgressGroup group) => DirtyAndNotify(group.id.ToString(CultureInfo.InvariantCulture));
}
