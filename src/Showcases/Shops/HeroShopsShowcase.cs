/*
 * Runs a scripted visit to the shop page's hero sections, with the base class supplying the entry
 * from the lobby, the scrolling and the hero refresh. Build lists the steps in order as lambdas
 * that look up the page's widgets when they run. The purchase steps share two fields: one step
 * picks a gold hero and records its card count, and the later taps and wait depend on both.
 */
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game.shop.heroshop;
using game.shop.offers;
using game_service;
using kolra;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The hero shops of the lobby's shop page as a new guest sees them, with 3000 gold from a gift mail: the daily hero
/// shop's cards with their gold or store prices, where a gold hero is bought after its confirmation and joins the
/// collection; the premium heroes' cards at their store price; and the flash sale's button counting down, which opens
/// the flash-sale screen with the sale's heroes at their store prices.
/// </summary>
public sealed class HeroShopsShowcase : ShopPageFromLobbyShowcase
{
    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 3000)];

    private ShopHeroItem? _bought;
    private (int HeroId, int Cards) _before;

    public override string Name => "shop/heroes";

    public override string Description => "The shop tab's daily and premium hero cards, where a gold hero is bought, and the flash sale counting down to its heroes.";

    /// <summary>
    /// A view can exist while hidden, so only a visible one counts; null until the sale is opened.
    /// </summary>
    private static FlashSaleView? FlashSale => World.FindAll<FlashSaleView>().FirstOrDefault(static view => view.View.IsVisible);

    public override void Build(Scene scene)
    {
        EnterShopPage("Hero gift", "Gold for a hero.", s_gifts);
        // The premium cards are awaited here because a later check indexes the first one.
        WaitUntil("the hero shops are read", () => Page.Settled.IsCompleted && DailyHeroes().Any() && Page.Limited.premiumHeroesController.Cards.Count > 0,
            HeroCollectionShowcase.kAnswerFrames);
        // The offset of -420 moves the page further down: a section at y -1000 puts the content at
        // 1000 - 10 + 420 = 1410.
        Step("scroll to the hero shop", () => ScrollToHeroShop());
        WaitFrames("look at the daily heroes", 30);
        RefreshDailyHeroesUntil("a daily hero priced in gold shows", () => DailyHeroes().Any(static item => item.buyButton.currencyObj.ActiveSelf));
        // The inequality demands exactly one active price object, and that one's text must not be
        // empty.
        Assert("every daily hero shows its gold or store price", () => DailyHeroes().All(static item =>
            item.buyButton.currencyObj.ActiveSelf != item.buyButton.iapObj.ActiveSelf
            && (item.buyButton.currencyObj.ActiveSelf ? item.buyButton.currencyValueText.text : item.buyButton.uIIAPPackage.priceText!.text).Length > 0));
        Step("note a gold hero and its cards", () =>
        {
            _bought = DailyHeroes().FirstOrDefault(static item => item.buyButton.currencyObj.ActiveSelf)
                ?? throw new ShowcaseFailedException(Name, "hero", "no gold hero is shown");
            // The count is compared later as a difference, so a guest who already holds this hero,
            // say 1 card, must reach 2.
            _before = (_bought.data!.heroData.heroId, CardsOf(_bought.data.heroData.heroId));
        });
        Tap("buy the gold hero", () => _bought!.buyButton.buyButton);
        Tap("confirm the purchase", static () => Visible<ConfirmationPopup>()?.confirmButton);
        WaitUntil("the bought hero joined the collection", () => _bought!.Settled.IsCompleted && CardsOf(_before.HeroId) == _before.Cards + 1,
            HeroCollectionShowcase.kAnswerFrames);
        TapText("close the success message", static () => Localization.Get(ScriptTerms.TXT_OK));
        Step("scroll to the flash sale", () => ScrollTo(Page.Sections["Flash sale"]));
        WaitFrames("look at the flash sale and the premium heroes", 40);
        Assert("a premium card per premium hero at its store price, and the flash sale counting down", () =>
            Page.Limited.premiumHeroesController.Cards.Count == (GameService.ShopPremiumData?.Count ?? 0)
            && Page.Limited.premiumHeroesController.Cards[0].GetComponentInChildren<ShopPremiumItems>()!.uIIAPPackage.priceText!.text.Length > 0
            && World.FindFirst<FlashSaleButton>()!.UICountDownTime.Counting);
        Tap("open the flash sale", static () => World.FindFirst<FlashSaleButton>()?.flashSaleContainer.GetComponent<Button>());
        // Inactive list items are left out, so a sale of three heroes needs exactly three active
        // items with a store price.
        WaitUntil("the flash-sale screen shows the sale's heroes at their store prices", static () => FlashSale is { Loading.IsCompleted: true } view
            && view.countDownTime.Counting && view.heroes!.eventShop.heroList.UIList.Count(static item => item.IsActiveAndEnabled
                && item.buyButton.iapObj.ActiveSelf) == GameService.ShopEventIAPData!.Count, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the flash sale's heroes", 60);
    }

    /// <summary>
    /// Evaluated afresh on each call, so it follows a refreshed list; the null filter is what lets
    /// callers use the item's data unchecked.
    /// </summary>
    private IEnumerable<ShopHeroItem> DailyHeroes() => Page.Daily.heroItems.UIList.Where(static item => item.IsActiveAndEnabled && item.data is not null);
}
