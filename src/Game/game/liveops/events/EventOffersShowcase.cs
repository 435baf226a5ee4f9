using Engine;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// The event's store popups on the local backend: a new player signs in while the event runs; the event hero popup
/// offers the first hero of the flash sale with its card, the sale price of its package on the buy button and the
/// normal price of its rarity struck through above it; once closed, the ticket popup shows the spin ticket package's
/// store price.
/// </summary>
public sealed class EventOffersShowcase : Showcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 90;
    private const int kHeroLookFrames = 200;

    private EventHeroPopup? _hero;
    private EventBuyTicketPopup? _ticket;

    public override string Name => "events/offers";

    /// <summary>The backend work under way, or none.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("sign in and read the flash sale", () => Pending = SignIn());
        WaitUntil("the flash sale is read", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the flash sale has a hero with a price", () => Pending!.IsCompletedSuccessfully && SaleHero() is not null);
        Step("offer the event hero", () =>
        {
            var (hero, package, rarity) = SaleHero()!.Value;
            _hero = EventHeroPopup.Show(hero, package, rarity);
        });
        WaitUntil("the event hero popup shows", () => _hero!.Popup.IsVisible, kWaitFrames);
        Assert("the card and both prices show", () => _hero!.lsPanels[0].cardPopupManager!.data is not null
            && _hero.normalPrice.SceneObject.ActiveSelf && _hero.normalPrice.priceText!.text.Length > 0 && _hero.salePrice.priceText!.text.Length > 0);
        WaitFrames("look at the event hero", kHeroLookFrames);
        Step("close it and show the ticket popup", () =>
        {
            _hero!.Hide();
            _ticket = EventBuyTicketPopup.Show();
        });
        WaitUntil("the ticket popup shows", () => _ticket!.Popup.IsVisible, kWaitFrames);
        Assert("the ticket shows its store price", () => _ticket!.uIIAPPackage!.priceText!.text.Length > 0);
        WaitFrames("look at the tickets", kLookFrames);
    }

    /// <summary>The first flash-sale hero, the store package its price record sells it for and its rarity; none without one.</summary>
    private static (RemoteHeroData Hero, IAPPackageId Package, RarityLevel Rarity)? SaleHero()
    {
        foreach (var hero in GameService.ShopEventIAPData ?? [])
        {
            var price = GameService.HeroFlashSalePriceDatas?.Find(each => each.gen == hero.gen);
            if (price is not null && IAPPackageAsset.Ins?.Find(price.packageID) is { } package)
            {
                return (hero, new IAPPackageId(package.id), (RarityLevel)(hero.gen + 1));
            }
        }
        return null;
    }

    private static async Task SignIn()
    {
        await EventShopShowcase.SignIn();
        await GameService.GetShopEventIAPData();
        await GameService.GetPriceHeroShop(GameService.FlashSaleShopCode);
        await DailyShopScreen.StockStore();
    }
}
