using Backend.Contract.Records;
using Engine;
using game.core;
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game.shop.offers;
using game.shop.store;
using game.social.emoji;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.userdata.heroes;
using kolra.util;

namespace game.liveops.events;

/// <summary>
/// Offers one event hero for real money: the hero's card on the first panel with the emoji the hero's record names,
/// the sale price of the package given to <see cref="Show"/> on the buy button and the normal price of the first
/// <see cref="lsEvents"/> entry of the offer's rarity beside it (hidden when the layout has no entry of that rarity).
/// The buy button hides itself and the close button, asks the backend whether the hero may be bought, then buys the
/// sale package in the store as the pending event hero, its bookkeeping set before the store is asked. The popup
/// hears only that purchase's outcome and handles it once: a completion reads the flash sale and the player's heroes
/// again, shows the success message, hides the popup and adds one energy on the device; a refusal or a failure shows
/// the failure and hides the popup.
/// </summary>
public sealed class EventHeroPopup : BasePopup
{
    public const string kPopupName = "events/event-hero";
    public const string kSuccessText = "event.hero.success";

    public UIIAPPackage normalPrice = null!;
    public UIIAPPackage salePrice = null!;
    public SceneObject closeBtn = null!;
    public SceneObject iapBtn = null!;
    public Transform? emojiTrans;
    public List<EventPanel> lsPanels = [];
    public List<OfferHeroDetail> lsEvents = [];
    public RemoteHeroData? heroData;
    public IAPPackageId pricePackageID = new(-1);
    public RarityLevel rarity = RarityLevel.None;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this popup started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(BuyHeroSuccess()), Hide);

    /// <summary>Queues the offer of the hero at the sale package for the rarity, registering the popup's look on first use.</summary>
    public static EventHeroPopup? Show(RemoteHeroData heroData, IAPPackageId salePackage, RarityLevel rarity)
    {
        EventHeroPopupLook.RegisterOnce();
        return ShowWithParams<EventHeroPopup>(kPopupName, heroData, salePackage, rarity);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        heroData = parameters.Length > 0 ? parameters[0] as RemoteHeroData : null;
        pricePackageID = parameters.Length > 1 && parameters[1] is IAPPackageId package ? package : new IAPPackageId(-1);
        rarity = parameters.Length > 2 && parameters[2] is RarityLevel level ? level : RarityLevel.None;
    }

    /// <summary>The buy button: the backend's check, then the store purchase of the sale package.</summary>
    public void BuyHero()
    {
        if (heroData is not { } hero || !iapBtn.ActiveSelf)
        {
            return;
        }
        closeBtn.SetActive(false);
        iapBtn.SetActive(false);
        _work.Track(CheckedHeroPurchase.Start(GameService.ValidateEventIAPHeroBuy(hero._id), Store, () => salePrice,
            PurchaseKind.EventHero, hero._id, Hide));
    }

    /// <summary>Shows the emoji of the hero record's custom data under <see cref="emojiTrans"/>; none for 0, removing any shown before.</summary>
    public void SetupEmojiEvent()
    {
        CleanEmojiObj();
        if (emojiTrans is null || !int.TryParse(heroData?.customData, out var emojiId) || emojiId <= 0
            || GameConfig.Ins?.FindEmojiConfig(emojiId) is not { emojiUITemplate: { } template } config)
        {
            return;
        }
        var shown = World.Instantiate(template, emojiTrans).GetComponent<EmojiInventoryItem>();
        if (shown is not null)
        {
            (shown.isShowroom, shown.serviceID) = (true, config.serviceID);
            shown.UpdateUIEmoji();
        }
    }

    /// <summary>Destroys every emoji under <see cref="emojiTrans"/>.</summary>
    public void CleanEmojiObj()
    {
        if (emojiTrans is not null)
        {
            foreach (var child in emojiTrans.SceneObject.GetChildren(includeInactive: true).ToList())
            {
                World.DestroyImmediate(child);
            }
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        for (var i = 0; i < lsPanels.Count; i++)
        {
            lsPanels[i].panel?.SetActive(i == 0);
        }
        if (heroData is { } hero && lsPanels.Count > 0)
        {
            lsPanels[0].cardPopupManager?.Setup(hero);
        }
        var offer = lsEvents.Find(entry => entry.rarity == rarity);
        normalPrice.SceneObject.SetActive(offer is not null && StorePriceFace.Bind(normalPrice, offer.normalPackage));
        StorePriceFace.Bind(salePrice, pricePackageID);
        SetupEmojiEvent();
        closeBtn.SetActive(true);
        iapBtn.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _store?.Stop();
    }

    /// <summary>A completed purchase of the shown hero, handled once.</summary>
    private async Task BuyHeroSuccess()
    {
        if (heroData is not { } hero || GameGlobals.PendingHeroId != hero._id || GameGlobals.PurchaseResultHandled)
        {
            return;
        }
        GameGlobals.PurchaseResultHandled = true;
        _store?.Stop();
        await Task.WhenAll(GameService.GetShopEventIAPData(), GetHeroesData.ReloadHeroesAfterBuy());
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(ShopDialogs.kSuccessTitle, false), TextHelpers.Translate(kSuccessText, false));
        Hide();
        Energy.SetAmount(Energy.Value + 1);
    }
}
