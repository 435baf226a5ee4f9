namespace kolra;

/// <summary>The store catalogue: every package, sorted into its group.</summary>
public class IAPPackageAsset : BaseGroupAsset<IAPPackageAsset, IAPPackage, IAPPackageGroup>
{
    protected override int GetGroupId(IAPPackage data) => data.groupId;
}
