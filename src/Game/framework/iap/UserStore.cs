namespace kolra;

/// <summary>
/// The player's copies of the store catalogue's packages, one per catalogue package, grouped like the catalogue. It
/// refreshes no group and counts no purchases.
/// </summary>
public sealed class UserStore : BaseUserDataGroup<InStorePackage, IAPPackage, InStorePackageGroup, IAPPackageGroup>
{
    public static UserStore Ins => LocalData.Require<UserStore>();

    /// <summary>The group's offered packages, in store order; the group must be held.</summary>
    public List<InStorePackage> FindActiveInGroup(int groupId) => FindByGroup(groupId, static package => package.active);

    /// <summary>An offered package of the group is available and free; the group must be held.</summary>
    public static bool HaveFreePackage(int groupId) =>
        Ins.FindActiveInGroup(groupId).Exists(static package => package.Available && package.Detail is { free: true });

    /// <summary>The login step of the store package groups; no group is refreshed, so it changes nothing.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>The new-day step of the store package groups; no group is refreshed, so it changes nothing.</summary>
    public void UpdateNewDayLogin()
    {
    }

    /// <summary>The server-time correction of the groups; the groups are not mirrored, so it changes nothing.</summary>
    public void CorrectSyncStores()
    {
    }

    public override InStorePackage CreateNew(IAPPackage detail) => new(detail);

    public override IAPPackage? FindDetail(int id) => IAPPackageAsset.Ins?.Find(id);

    public override List<IAPPackage> FindDetailsByGroup(int groupId) => IAPPackageAsset.Ins?.FindByGroup(groupId) ?? [];

    public override InStorePackageGroup CreateNewGroup(IAPPackageGroup groupDetail) => new(groupDetail);

    public override IAPPackageGroup? FindGroupDetail(IAPPackage detail) => IAPPackageAsset.Ins?.FindGroup(detail.groupId);

    public override IAPPackageGroup? FindGroupDetail(int groupId) => IAPPackageAsset.Ins?.FindGroup(groupId);

    public override List<IAPPackageGroup> GroupDetails() => IAPPackageAsset.Ins?.Groups ?? [];
}
