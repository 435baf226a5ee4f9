using System.Globalization;
using Engine.Platform;
using kolra.data;
using kolra.data.definitions;
using kolra.remotedata;

namespace kolra.userdata;

/// <summary>
/// The player's side of every stat progress road, one per road of <see cref="StatProgressAsset"/>, keyed by road id.
/// After each change the data is marked dirty and the road's id is notified as scope.
/// </summary>
public sealed class UserProgress : RemotableUserData<FirestoreUserData>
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
        if (GlobalConfig.StoreRemoteData)
        {
            onPremiumUnlocked += group => UploadTracks(group, true, true);
            onClaimed += (group, premium) => UploadTracks(group, !premium, premium);
            onUnlocked += group => UploadTracks(group, true, group.premiumUnlocked);
        }
    }

    /// <summary>A new remote document takes every road, in one request.</summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        remoteData.Progresses = groups.Values.ToDictionary(static group => RoadKey(group.id), ToRemote);
        remoteData.AddRequest(nameof(FirestoreUserData.Progresses), remoteData.Progresses);
    }

    /// <summary>
    /// A stored document's roads replace the local lists and may open, never close, a premium track; a road the
    /// document does not hold yet (added to the game data since) is added to it, so its later changes are kept too.
    /// A document without roads is written as a new one.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.Progresses is not { } remoteRoads)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        foreach (var remote in remoteRoads.Values)
        {
            if (FindGroup(remote.Id) is not { } group)
            {
                continue;
            }
            group.premiumUnlocked |= remote.PremiumUnlocked;
            group.canClaims = [.. remote.CanClaims];
            group.claimeds = [.. remote.Claimeds];
            group.premiumCanClaims = [.. remote.PremiumCanClaims];
            group.premiumClaimeds = [.. remote.PremiumClaimeds];
        }
        foreach (var group in groups.Values)
        {
            var key = RoadKey(group.id);
            if (!remoteRoads.ContainsKey(key))
            {
                remoteRoads[key] = ToRemote(group);
                remoteData.AddRequest(nameof(FirestoreUserData.Progresses), key, remoteRoads[key]);
            }
        }
        dirty = true;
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

    private static string RoadKey(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static RemoteProgressGroup ToRemote(StatProgressGroup group) => new()
    {
        Id = group.id,
        PremiumUnlocked = group.premiumUnlocked,
        CanClaims = [.. group.canClaims],
        Claimeds = [.. group.claimeds],
        PremiumCanClaims = [.. group.premiumCanClaims],
        PremiumClaimeds = [.. group.premiumClaimeds],
    };

    /// <summary>Copies and queues the road's premium flag and the lists of the asked tracks, when the document holds the road.</summary>
    private void UploadTracks(StatProgressGroup group, bool free, bool premium)
    {
        if (handler is null || RemoteData.Progresses?.GetValueOrDefault(RoadKey(group.id)) is not { } remote)
        {
            return;
        }
        var field = nameof(FirestoreUserData.Progresses) + CloudDocuments.FieldSeparator + RoadKey(group.id);
        if (free)
        {
            remote.CanClaims = [.. group.canClaims];
            remote.Claimeds = [.. group.claimeds];
            RemoteData.AddRequest(field, nameof(RemoteProgressGroup.CanClaims), remote.CanClaims);
            RemoteData.AddRequest(field, nameof(RemoteProgressGroup.Claimeds), remote.Claimeds);
        }
        if (premium)
        {
            remote.PremiumUnlocked = group.premiumUnlocked;
            remote.PremiumCanClaims = [.. group.premiumCanClaims];
            remote.PremiumClaimeds = [.. group.premiumClaimeds];
            RemoteData.AddRequest(field, nameof(RemoteProgressGroup.PremiumUnlocked), remote.PremiumUnlocked);
            RemoteData.AddRequest(field, nameof(RemoteProgressGroup.PremiumCanClaims), remote.PremiumCanClaims);
            RemoteData.AddRequest(field, nameof(RemoteProgressGroup.PremiumClaimeds), remote.PremiumClaimeds);
        }
    }

    private void Changed(StatProgressGroup group) => DirtyAndNotify(group.id.ToString(CultureInfo.InvariantCulture));
}
