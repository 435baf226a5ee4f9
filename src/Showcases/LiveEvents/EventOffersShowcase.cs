using Backend.Contract.Records;
using Engine;
using game.liveops.events;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.userdata.heroes;

namespace Showcases.LiveEvents;

/// <summary>
/// The event's store popups over the signed-in daily shop on the local backend: the event hero popup offers the first
/// hero of the flash sale with its card, the sale price of its package on the buy button and the normal price of its
/// rarity struck through above it; once closed, the ticket popup shows the spin ticket package's store price.
/// </summary>
public sealed class EventOffersShowcase : SignedInShopShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 90;
    private const int kHeroLookFrames = 200;

    private EventHeroPopup? _hero;
    private EventBuyTicketPopup? _ticket;

    public override string Name => "events/offers";

    public override string Description => "The event hero offer with its sale price and the spin ticket offer with its store price; no way in from the lobby.";

    /// <summary>Completes when the backend work the showcase started has ended.</summary>
    public Task Work => SignedInWork;

    public override void Build(Scene scene)
    {
        SignIn();
        Read("read the flash sale", GameService.GetShopEventIAPData);
        Read("read the flash sale's prices", () => GameService.GetPriceHeroShop(GameService.FlashSaleShopCode));
        Assert("the flash sale has a hero with a price", () => SaleHero() is not null);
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
}
