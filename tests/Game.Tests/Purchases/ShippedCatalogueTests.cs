/*
 * Compares the catalogue the game ships, read without an override, with the product ids of the
 * local store, so that a package cannot be offered that the store does not sell.
 */
using Engine;
using kolra.iap;
using LocalServices.Store;

namespace Game.Tests.Purchases;

/// <summary>The store catalogue the game ships against the products the local store sells.</summary>
public sealed class ShippedCatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_paid_package_and_promotion_is_sold_by_the_local_store_and_every_group_is_filled()
    {
        var catalogue = IAPPackageAsset.Ins!;
        var sold = StoreCatalogue.Shipped().Products.Select(static product => product.Id).ToHashSet();
        // Free packages are left out as they are not paid for, while promotion ids are added as
        // products of their own.
        var products = catalogue.Packages.Where(static package => !package.free).Select(static package => package.productId)
            .Concat(catalogue.Packages.Where(static package => package.HasPromotionProduct).Select(static package => package.promotionProductId));

        Assert.All(products, product => Assert.Contains(product, sold));
        Assert.All(catalogue.Groups, group => Assert.NotEmpty(catalogue.FindByGroup(group.id)));
        // A promotion's product id must lead back to its regular package.
        Assert.Equal(catalogue.Find(102), catalogue.Find("igc_medium_promo"));
    }
}
