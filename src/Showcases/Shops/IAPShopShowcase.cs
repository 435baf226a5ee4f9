using Engine;
using game.shop.currencies;
using game.shop.store;
using kolra.boot;
using kolra.iap;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The gold packs over the local store: the cards show the store's prices, the chest of gold's promotion with its
/// countdown and old price, the doubling badges and the free gift; the pouch of gold is bought on the store's purchase
/// sheet and its doubled first purchase arrives in the player's gold.
/// </summary>
public sealed class IAPShopShowcase : Showcase
{
    private const int kPouch = 101;
    private const int kPromoted = 102;
    private const int kFreeGift = 104;
    private const int kDoubledPouchGold = 2000;

    private IAPShopScreen? _screen;
    private double _goldBefore;

    public override string Name => "shop/iap";

    public override string Description => "The gold packs at the store's prices, with a promotion and doubling badges, and a pouch bought in the store's sheet; no way in from the lobby.";

    public IAPShopScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = IAPShopScreen.Build();

        Step("open the store", Screen.Open);
        WaitUntil("the store's products are read", () => Screen.Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the cards are drawn", 5);
        Assert("the cards show the store's prices, the promotion, the doubling badges and the free gift", () =>
            Screen.Card(kPouch).priceText!.text == "$0.99"
            && Screen.Card(kPromoted).priceText!.text == "$2.99" && Screen.Card(kPromoted).oldPriceText!.text == "$4.99"
            && Screen.Card(kPromoted).promotionTime!.Counting && Screen.Card(kPouch).x2Node!.ActiveSelf
            && Screen.Card(kFreeGift).freeNode!.ActiveSelf);
        Step("buy the pouch of gold", () =>
        {
            _goldBefore = IGC.Value;
            Screen.Card(kPouch).purchaseButton!.Click();
        });
        WaitUntil("the store's sheet asks", () => LocalStoreService.Sheet.IsShown, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the sheet is read", 30);
        Step("buy in the store's sheet", () => LocalStoreService.Sheet.BuyButton.Click());
        WaitUntil("the doubled gold arrives", () => IGC.Value == _goldBefore + kDoubledPouchGold, HeroCollectionShowcase.kAnswerFrames);
        Assert("the pouch was bought once and pays double no more", () =>
            UserStore.Ins.Find(kPouch)!.purchaseCount == 1 && !Screen.Card(kPouch).x2Node!.ActiveSelf);
    }
}
