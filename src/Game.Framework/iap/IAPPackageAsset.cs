using kolra.data.definitions;

namespace kolra.iap;

/// <summary>The store catalogue: every package, sorted into its group, traced back from its store products.</summary>
public class IAPPackageAsset : BaseGroupAsset<IAPPackageAsset, IAPPackage, IAPPackageGroup>
{
    public bool layerEnabled;
    public int layerGroupId = -1;

    /// <summary>The offer triggers that pick a package to offer at a screen location.</summary>
    public List<IAPTrigger> triggers = new();

    /// <summary>A new list of every package in catalogue order.</summary>
    public List<IAPPackage> Packages => Datas;

    /// <summary>The first package in catalogue order whose product or promotion product is the id; none when no package sells it.</summary>
    public IAPPackage? Find(string productId) =>
        datas.Find(package => string.Equals(package.productId, productId, StringComparison.Ordinal)
            || (package.HasPromotionProduct && string.Equals(package.promotionProductId, productId, StringComparison.Ordinal)));

    protected override int GetGroupId(IAPPackage data) => data.groupId;
}
