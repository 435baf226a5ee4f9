using Engine;
using game.core;
using game.shop.currencies;
using game.shop.store;
using kolra.iap;
using kolra.ui.meta.iap;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The gold packs of the store tab on the lobby's shop page, opened by that tab as a new guest: the cards show the
/// store's prices, the chest of gold's promotion with its countdown and old price, the doubling badges and the free
/// gift; the pouch of gold is bought on the store's purchase sheet, the backend verifies it as a gold pack, and its
/// doubled first purchase arrives in the player's gold.
/// </summary>
public sealed class IAPShopShowcase : ShopPageFromLobbyShowcase
{
    private const int kPouch = 101;
    private const int kPromoted = 102;
    private const int kFreeGift = 104;
    private const int kDoubledPouchGold = 2000;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 100)];

    private double _goldBefore;

    public override string Name => "shop/iap";

    public override string Description => "The shop tab's store tab: the gold packs at the store's prices, with a promotion and doubling badges, and a pouch bought in the store's sheet.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Welcome gift", "A little gold to start with.", s_gifts);
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Tap("open the store tab", () => Page.StoreTab.button);
        WaitUntil("the gold packs show", () => Card(kPouch) is not null && Card(kPromoted) is not null && Card(kFreeGift) is not null,
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the cards are drawn", 5);
        Assert("the cards show the store's prices, the promotion, the doubling badges and the free gift", () =>
            Card(kPouch)!.priceText!.text == "$0.99"
            && Card(kPromoted)!.priceText!.text == "$2.99" && Card(kPromoted)!.oldPriceText!.text == "$4.99"
            && Card(kPromoted)!.promotionTime!.Counting && Card(kPouch)!.x2Node!.ActiveSelf
            && Card(kFreeGift)!.freeNode!.ActiveSelf);
        WaitFrames("look at the gold packs", 30);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("buy the pouch of gold", () => Card(kPouch)?.purchaseButton);
        WaitUntil("the store's sheet asks", static () => LocalStoreService.Sheet.IsShown, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the sheet is read", 30);
        Tap("buy in the store's sheet", static () => LocalStoreService.Sheet.BuyButton);
        WaitUntil("the doubled gold arrives", () => IGC.Value == _goldBefore + kDoubledPouchGold, HeroCollectionShowcase.kAnswerFrames);
        Assert("the pouch was bought once and pays double no more", () =>
            UserStore.Ins.Find(kPouch)!.purchaseCount == 1 && !Card(kPouch)!.x2Node!.ActiveSelf);
        WaitFrames("look at the pouch without its badge", 30);
    }

    private UIIAPPackage? Card(int packageId) =>
        Page.StorePacks.container.UIList.FirstOrDefault(card => card.SceneObject.ActiveSelf && card.InStorePackage?.DetailId == packageId);
}
