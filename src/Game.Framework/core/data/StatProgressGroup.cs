using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.data;

/// <summary>
/// The player's side of one progress road: which steps may be claimed and which were, on the free and the premium
/// track, and whether the premium track is open. A step id is never in both lists of one track.
/// </summary>
public sealed class StatProgressGroup
{
    public int id;
    public bool premiumUnlocked;
    public List<int> canClaims = new();
    public List<int> claimeds = new();
    public List<int> premiumCanClaims = new();
    public List<int> premiumClaimeds = new();

    [JsonIgnore]
    private StatProgressGroupDetail? _detail;

    [JsonConstructor]
    public StatProgressGroup()
    {
    }

    public StatProgressGroup(StatProgressGroupDetail road)
    {
        id = road.id;
        _detail = road;
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public List<int> CanClaims => canClaims;

    [JsonIgnore]
    public List<int> Claimeds => claimeds;

    [JsonIgnore]
    public List<int> PremiumCanClaims => premiumCanClaims;

    [JsonIgnore]
    public List<int> PremiumClaimeds => premiumClaimeds;

    [JsonIgnore]
    public bool PaidPremium => premiumUnlocked;

    [JsonIgnore]
    public StatProgressGroupDetail? Detail => _detail ??= StatProgressAsset.Ins?.FindGroup(id);

    /// <summary>Marks a step of this road claimable on the free track and, with premium open, on the premium one.</summary>
    public bool UpdateRewardCanClaim(ProgressDetail step)
    {
        if (Detail is not { } road || !road.progresses.Exists(candidate => ReferenceEquals(candidate, step)))
        {
            return false;
        }
        var changed = UpdateRewardCanClaim(step, false);
        if (premiumUnlocked)
        {
            changed |= UpdateRewardCanClaim(step, true);
        }
        return changed;
    }

    /// <summary>Marks one track of a step claimable when it has a reward and is neither claimable nor claimed yet.</summary>
    public bool UpdateRewardCanClaim(ProgressDetail step, bool premium)
    {
        var reward = premium ? step.premiumReward : step.reward;
        var (canClaim, claimed) = Track(premium);
        if (reward.Entries.Count == 0 || canClaim.Contains(step.id) || claimed.Contains(step.id))
        {
            return false;
        }
        canClaim.Add(step.id);
        return true;
    }

    public bool CanClaimReward(ProgressDetail step, bool premium) => Track(premium).CanClaim.Contains(step.id);

    /// <summary>Claims one track of a step and grants its reward once; false when it is not claimable.</summary>
    public bool ClaimReward(ProgressDetail step, bool premium)
    {
        var (canClaim, claimed) = Track(premium);
        if (claimed.Contains(step.id) || !canClaim.Remove(step.id))
        {
            return false;
        }
        claimed.Add(step.id);
        RewardConsumer.ConsumeReward(premium ? step.premiumReward : step.reward, 1);
        return true;
    }

    public bool UnlockPremium()
    {
        if (premiumUnlocked)
        {
            return false;
        }
        premiumUnlocked = true;
        return true;
    }

    private (List<int> CanClaim, List<int> Claimed) Track(bool premium) =>
        premium ? (premiumCanClaims, premiumClaimeds) : (canClaims, claimeds);
}
