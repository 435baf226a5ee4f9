/*
 * Builds a live group list on a headless canvas and checks what its package cards show as the
 * store starts, time passes and stock runs out. The constructor starts the services on a manual
 * clock and refreshes group 1 before a list is built over it. `Group` then creates the list and
 * steps the host once, and `Card` finds a card by its package id. Whether the store is started
 * before or after `Group` matters, since prices are empty until it is up.
 */
using Engine.UI;
using game.shop.store;
using kolra.iap;
using kolra.ui.meta.iap;
using static Game.Tests.Purchases.StoreFixture;

namespace Game.Tests.Purchases;

/// <summary>The package cards and the group list over the local store's products.</summary>
[ServicesHost]
public sealed class PackageViewTests : IDisposable
{
    private readonly Framework.ManualWallClock _clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StoreFixture _store;

    public PackageViewTests()
    {
        _store = new StoreFixture(clock: _clock);
        UserStore.Ins.RefreshGroup(UserStore.Ins.FindGroup(1)!);
    }

    public void Dispose() => _store.Dispose();

    private UIIAPPackageGroup Group(int groupId)
    {
        var list = UiFactory.Element(UiFactory.Canvas("Packages"), "Group");
        // The object stays inactive while its components are added and configured, so the group
        // id, the sorting and the card template are set before the list comes alive.
        list.SceneObject.SetActive(false);
        list.SceneObject.AddComponent<VerticalLayoutGroup>();
        var group = list.SceneObject.AddComponent<UIIAPPackageGroup>();
        (group.groupId, group.statusSort) = (groupId, true);
        IAPPackageCard.Build(list).hideWhenUnavailable = false;
        list.SceneObject.SetActive(true);
        _store.Host.Step();
        return group;
    }

    private static UIIAPPackage Card(UIIAPPackageGroup group, int packageId) =>
        group.container.UIList.First(card => card.InStorePackage?.DetailId == packageId);

    [Fact]
    public void A_card_waits_for_the_store_then_shows_its_promotion_and_takes_the_regular_look_once_it_ends()
    {
        // The list is built before the store starts, to catch the card while it has no price yet.
        var group = Group(1);
        var before = Card(group, PromotedPack).priceText!.text;
        _store.Start();
        var promoted = Card(group, PromotedPack);
        // The values are copied now because the same card is read again after the promotion has
        // ended.
        var during = (promoted.priceText!.text, promoted.oldPriceText!.text, promoted.oldPriceText.SceneObject.ActiveSelf, promoted.promotionNode!.ActiveSelf);

        _clock.Advance(TimeSpan.FromMinutes(300));
        _store.Host.Step();

        Assert.Equal(string.Empty, before);
        Assert.Equal(("$2.99", "$4.99", true, true), during);
        Assert.Equal(("$4.99", false, false), (promoted.priceText.text, promoted.oldPriceText.SceneObject.ActiveSelf, promoted.promotionNode.ActiveSelf));
    }

    [Fact]
    public void A_sold_out_package_moves_to_the_end_and_its_doubling_badge_follows_its_purchases()
    {
        _store.Start();
        var group = Group(1);
        var doubledAtFirst = Card(group, GoldPack).x2Node!.ActiveSelf;

        Package(GoldPack).purchaseCount = 1;
        Package(GoldPack).quantity = 0;
        // The two fields above are written straight into the package, so the views must be told
        // through the scopes of both the group and the package.
        UserStore.Ins.Notify(UserStore.GroupScope(1), UserStore.PackageScope(GoldPack));

        Assert.True(doubledAtFirst);
        Assert.Equal([PromotedPack, GoldPack], group.container.UIList.OrderBy(static card => card.Transform.SiblingIndex)
            .Select(static card => card.InStorePackage!.DetailId));
        Assert.Equal((false, true), (Card(group, GoldPack).x2Node!.ActiveSelf, Card(group, GoldPack).outStockNode!.ActiveSelf));
    }

    [Fact]
    public void A_free_package_is_taken_once_while_available_and_then_shows_sold_out()
    {
        _store.Start();
        var card = Card(Group(4), FreeGift);
        var gold = Gold;

        card.purchaseButton!.Click();
        // This second attempt calls the handler directly, past the button, so the handler itself
        // has to refuse a sold out package: gold rises by 100, not 200.
        card.OnPurchaseClicked();

        Assert.Equal(100, Gold - gold);
        Assert.Equal(1, Package(FreeGift).purchaseCount);
        Assert.True(card.outStockNode!.ActiveSelf);
        Assert.False(card.freeNotifyNode!.ActiveSelf);
        Assert.False(IAPManager.Ins.purchaseInProgress);
    }
}
