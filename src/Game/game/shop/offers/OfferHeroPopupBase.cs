using Backend.Contract.Records;
using Engine;
using game.core;
using game.heroes.popup;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>
/// A hero offer: the card of the hero the backend picked for the rarity, the sale price bought in the store and the
/// normal price shown beside it, both from the first entry of <see cref="lsOffer"/> of the popup's rarity (no entry:
/// no prices and no buy button). The buy button hides itself and the close button, asks the backend whether the hero
/// may be bought as an offer (shop id 1) and then buys the sale product in the store as an offer hero, hearing only its
/// own purchase's outcome. A bought hero reads the collection again, shows the success message, hides the popup and
/// moves the energy to the backend's, which the purchase raised by one. A refusal or a failed purchase shows the
/// failure and hides the popup, so one popup buys at most once.
/// </summary>
public abstract class OfferHeroPopupBase : BasePopup
{
    public const int kOfferShopId = 1;

    public UIIAPPackage normalPrice = null!;
    public UIIAPPackage salePrice = null!;
    public HeroCardPopupManager heroCard = null!;
    public SceneObject closeBtn = null!;
    public SceneObject iapBtn = null!;
    public List<OfferHeroDetail> lsOffer = [];
    public RemoteHeroData? heroData;
    public RarityLevel rarity = RarityLevel.None;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this popup started has ended.</summary>
    public Task Settled => _work.Settled;

    /// <summary>Whether a bought hero also reads the in-app hero shop again.</summary>
    protected abstract bool RefreshesHeroShop { get; }

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(BuyHeroSuccess()), Hide);

    /// <summary>The entry that prices the popup: the first of its rarity; none when the layout has no such entry.</summary>
    public OfferHeroDetail? Offer => lsOffer.Find(entry => entry.rarity == rarity);

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        heroData = parameters.Length > 0 ? parameters[0] as RemoteHeroData : null;
        rarity = parameters.Length > 1 && parameters[1] is RarityLevel level ? level : RarityLevel.None;
    }

    /// <summary>The buy button: the backend's check, then the store purchase of the sale product.</summary>
    public void BuyHero()
    {
        if (heroData is not { } hero || !iapBtn.ActiveSelf)
        {
            return;
        }
        closeBtn.SetActive(false);
        iapBtn.SetActive(false);
        _work.Track(CheckedHeroPurchase.Start(GameService.ValidateIAPHeroBuy(hero._id, kOfferShopId), Store, () => salePrice,
            PurchaseKind.OfferHero, hero._id, Hide));
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (heroData is { } hero)
        {
            heroCard.Setup(hero);
        }
        var priced = false;
        if (Offer is { } offer)
        {
            var normal = StorePriceFace.Bind(normalPrice, offer.normalPackage);
            var sale = StorePriceFace.Bind(salePrice, offer.salePackage);
            priced = normal && sale;
        }
        closeBtn.SetActive(true);
        iapBtn.SetActive(priced && heroData is not null);
        normalPrice.SceneObject.SetActive(priced);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _store?.Stop();
    }

    private async Task BuyHeroSuccess()
    {
        _store?.Stop();
        if (RefreshesHeroShop)
        {
            _work.Track(GameService.GetShopIAPData());
        }
        await GetHeroesData.ReloadHeroesAfterBuy();
        ShopDialogs.Success();
        Hide();
        await GameGlobals.UpdateEnergy("1");
    }
}
