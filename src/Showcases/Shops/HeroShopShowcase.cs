/*
 * Buys two heroes in turn, one for gold and one through the store's sheet, and checks both with
 * the same pair of helpers. Noted takes a snapshot of the hero's cards and the gold before a
 * purchase, and Gained compares the current cards with it. GoldHero and Premium choose the item,
 * which a field then holds through tap, wait and check. The snapshot has to be taken before the
 * buy button is pressed, and the second one replaces the first.
 */
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game.shop.heroshop;
using kolra;
using kolra.iap;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The hero shops of the lobby's shop page, bought from as a new guest with 3000 gold from a gift mail: a daily-shop
/// hero priced in gold is bought after its confirmation and the backend takes its price; then the premium carousel's
/// hero passes the backend's check, is bought on the local store's sheet, and joins the collection once the backend
/// has verified the store's receipt.
/// </summary>
public sealed class HeroShopShowcase : ShopPageFromLobbyShowcase
{
    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 3000)];

    /// <summary>
    /// The chosen items are kept, so that the later steps act on the same view even if a new search
    /// would pick another.
    /// </summary>
    private ShopHeroItem? _daily;
    private ShopPremiumItems? _premium;
    /// <summary>
    /// State before the purchase under way; the premium purchase overwrites it, and only its hero
    /// and card count are read then.
    /// </summary>
    private (int HeroId, int Cards, double Gold) _bought;
    private int _price;

    public override string Name => "shop/purchase";

    public override string Description => "The shop tab's hero shops: a daily hero bought for gold, and a premium hero bought in the store's sheet once the backend verified its receipt.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Hero gift", "Gold for a hero.", s_gifts);
        WaitUntil("the daily heroes are read", () => DailyHeroesRead, HeroCollectionShowcase.kAnswerFrames);
        Step("scroll to the hero shop", () => ScrollToHeroShop());
        WaitFrames("the page scrolls", 20);
        // The condition also stores the hero it finds, so the steps after it can rely on _daily
        // being set.
        RefreshDailyHeroesUntil("a daily hero priced in gold shows", () => (_daily = GoldHero()) is not null);
        // The price is copied before the tap, so the later check does not depend on what the item
        // shows after the sale.
        Step("note the hero, its price and the gold", () => (_bought, _price) = (Noted(_daily!.data!.heroData.heroId), _daily.data.priceData!.price));
        Tap("buy the hero for gold", () => _daily!.buyButton.buyButton);
        Tap("confirm the purchase", static () => Visible<ConfirmationPopup>()?.confirmButton);
        // Settled only tells that the work has ended; the extra card and the lower gold show that
        // the purchase went through.
        WaitUntil("the purchase ends", () => _daily!.Settled.IsCompleted && Gained() && IGC.Value < _bought.Gold,
            HeroCollectionShowcase.kAnswerFrames);
        // Example: with 3000 gold noted and a price of 800, the balance has to be exactly 2200.
        Assert("the hero joined the collection and the gold is the backend's after the price", () => IGC.Value == _bought.Gold - _price);
        TapText("close the success message", static () => Localization.Get(ScriptTerms.TXT_OK));
        Step("scroll to the premium heroes", () => ScrollTo(Page.Limited.GetComponent<RectTransform>()!));
        WaitUntil("the premium carousel shows a hero", () => (_premium = Premium()) is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the premium hero", 30);
        Step("note the premium hero", () => _bought = Noted(_premium!.data!.heroId));
        Tap("buy the premium hero", () => _premium!.buyButton);
        WaitUntil("the store's sheet asks", static () => LocalStoreService.Sheet.IsShown, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the sheet is read", 30);
        Tap("buy in the store's sheet", static () => LocalStoreService.Sheet.BuyButton);
        // The success message is awaited as well, because the next step taps its button.
        WaitUntil("the backend verified the receipt and the hero joined the collection", () => _premium!.Settled.IsCompleted && Gained()
            && Visible<ConfirmationPopup>() is not null, HeroCollectionShowcase.kAnswerFrames);
        TapText("close the success message", static () => Localization.Get(ScriptTerms.TXT_OK));
        WaitFrames("the message closes", 30);
    }

    private static (int HeroId, int Cards, double Gold) Noted(int heroId) => (heroId, CardsOf(heroId), IGC.Value);

    /// <summary>
    /// Exactly one card more than noted, so 0 to 1 for a new hero or 2 to 3 for one already held;
    /// two cards at once would not pass.
    /// </summary>
    private bool Gained() => CardsOf(_bought.HeroId) == _bought.Cards + 1;

    /// <summary>
    /// An empty package id together with the gold currency picks heroes sold for gold; an item
    /// without price data is passed over.
    /// </summary>
    private ShopHeroItem? GoldHero() => Page.Daily.heroItems.UIList.FirstOrDefault(static item =>
        item.IsActiveAndEnabled && item.data is { priceData: { packageID.Length: 0, currency: (int)PriceCurrency.IGC } });

    /// <summary>
    /// A card without a premium item yields null, which the pattern rejects, as it does an inactive
    /// item or one without data.
    /// </summary>
    private ShopPremiumItems? Premium() =>
        Page.Limited.premiumHeroesController.Cards.Select(static card => card.GetComponentInChildren<ShopPremiumItems>()).FirstOrDefault(static item =>
            item is { IsActiveAndEnabled: true, data: not null });
}
