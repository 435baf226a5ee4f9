using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.heroes.experience;
using game.lobby.popups;
using game.shop.currencies;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.ui.lists;
using kolra.ui.meta.iap;

namespace game.shop.bundles;

/// <summary>
/// One event bundle of the shop: its name, banner, dates, the purchases left of its limit and its store price, with
/// the bought mark once the limit is reached. A buy runs the store purchase of the bundle as the pending bundle of its
/// event name and hears only its own outcome. A failure reads the bundle list again; a completion warns of a running
/// hero-experience bonus before a bonus reward, reads the list again, shows the success message, records the bundle as
/// bought on the device once and then reads back from the backend whatever the bundle granted: heroes, hero skins,
/// emoji, map skins and the balances with the energy (which a hero raises on the backend).
/// </summary>
public sealed class ShopEventBundleItem : BaseUIData<BundleEventData>
{
    public const string kDefaultProduct = "event_bundle";
    public const string kLimitSeparator = "/";
    public const string kDateFormat = "dd.MM.yyyy";
    public const int kNoLimit = -1;
    public const int kExpBonus = 24;

    public Button buyBtn = null!;
    public TextLabel eventNameTxt = null!;
    public TextLabel maxBuyTxt = null!;
    public TextLabel dayStartTxt = null!;
    public TextLabel dayEndTxt = null!;
    public Image bundleImg = null!;
    public SceneObject limitBuyObj = null!;
    public SceneObject boughtObj = null!;
    public UIIAPPackage priceTxt = null!;
    public BundleEventData? data;

    public string bannerUrl = string.Empty;
    public Sprite? bannerSprite;
    public string eventName = string.Empty;
    public BundleEventDetailData? detailData;

    public bool getHero;
    public bool getHeroSkin;
    public bool getEmoji;
    public bool getMapSkin;
    public bool getCurrency;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every read and purchase step this slot started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(PurchaseCompleted()), () => _work.Track(PurchaseFailed()));

    private string Product => data is { packageIAP.Length: > 0 } record ? record.packageIAP : kDefaultProduct;

    public override void SetData(BundleEventData record)
    {
        data = record;
        Setup();
    }

    public void Setup()
    {
        if (data is not { } record)
        {
            return;
        }
        _work.Track(UpdateService());
        eventNameTxt.text = record.eventDisplayName;
        limitBuyObj.SetActive(record.limitBuy != kNoLimit);
        if (record.limitBuy != kNoLimit)
        {
            maxBuyTxt.text = Number(record.limitBuy - record.buyCount) + kLimitSeparator + Number(record.limitBuy);
        }
        dayStartTxt.text = Date(record.fromDate);
        dayEndTxt.text = Date(record.toDate);
        StorePriceFace.Bind(priceTxt, Product);
        CheckBought();
    }

    public async Task UpdateService()
    {
        if (data is not { } record)
        {
            return;
        }
        if (bannerUrl != record.banner)
        {
            bannerUrl = record.banner;
            bannerSprite = await GameGlobals.GetImage(bannerUrl);
        }
        if (this.IsAlive())
        {
            bundleImg.sprite = bannerSprite;
        }
        if (eventName != record.eventName)
        {
            eventName = record.eventName;
            detailData = (await GameService.GetBundleEventDetail(eventName)).data;
            if (detailData is null)
            {
                // A failed read is tried again at the next setup.
                eventName = string.Empty;
            }
        }
    }

    public void CheckBought()
    {
        var bought = data is { } record && record.limitBuy != kNoLimit && record.buyCount >= record.limitBuy;
        boughtObj.SetActive(bought);
        buyBtn.interactable = !bought;
    }

    /// <summary>Opens the bundle's detail once it has been read; before that the press does nothing.</summary>
    public void ShowEventDetail()
    {
        if (detailData is { } detail)
        {
            LimitedOfferDetailPopup.Show(detail);
        }
    }

    public void BuyBundle()
    {
        if (data is not { } record)
        {
            return;
        }
        if (record.limitBuy != kNoLimit && record.buyCount >= record.limitBuy)
        {
            ShopDialogs.Failure();
            _work.Track(PurchaseFailed());
            return;
        }
        buyBtn.interactable = false;
        var name = record.eventName;
        StorePriceFace.Bind(priceTxt, Product);
        Store.Start(priceTxt, PurchaseKind.ShopEventBundle, name, () => GameGlobals.PendingEventBundleName = name);
    }

    protected override void OnDisable()
    {
        _store?.Stop();
    }

    private async Task PurchaseFailed()
    {
        buyBtn.interactable = true;
        _store?.Stop();
        await GameService.GetListBundleEvent();
        GameBroker.Notify(ShopMessages.EventBundlesChanged);
    }

    private async Task PurchaseCompleted()
    {
        var detail = detailData;
        var bonusAt = detail?.rewardID.IndexOf(kExpBonus) ?? -1;
        if (bonusAt >= 0)
        {
            if (GameService.HeroExpMultiBonus is { } running && HeroExpBonusController.EndOf(running) > Time.UtcNow)
            {
                ExpBonusWarningPopup.Show(int.TryParse(detail!.rewardData.ElementAtOrDefault(bonusAt), CultureInfo.InvariantCulture, out var hours) ? hours : 0);
            }
            await GameService.GetMultipliperHeroExp();
        }
        buyBtn.interactable = true;
        _store?.Stop();
        GameGlobals.PendingEventBundleName = string.Empty;
        var bought = data?.eventName;
        await GameService.GetListBundleEvent();
        GameBroker.Notify(ShopMessages.EventBundlesChanged);
        _work.Track(AsyncReward(detail));
        ShopDialogs.Success();
        if (bought is not null)
        {
            var saved = ShopSaveData.Ins;
            saved.lsBundleEventBought ??= [];
            if (!saved.lsBundleEventBought.Contains(bought, StringComparer.Ordinal))
            {
                saved.lsBundleEventBought.Add(bought);
                saved.Save();
            }
        }
        if (this.IsAlive())
        {
            CheckBought();
        }
    }

    private async Task AsyncReward(BundleEventDetailData? detail)
    {
        (getHero, getHeroSkin, getEmoji, getMapSkin, getCurrency) = (false, false, false, false, false);
        foreach (var kind in (detail?.contentID ?? []).Concat(detail?.rewardID ?? []))
        {
            RewardAction(kind);
        }
        if (getHero)
        {
            await GetHeroesData.ReloadHeroesAfterBuy();
        }
        if (getHeroSkin)
        {
            await GameService.GetHeroSkinInGame();
        }
        if (getEmoji)
        {
            await GameService.GetUserEmojiOwned();
        }
        if (getMapSkin)
        {
            await GameService.GetMapSkinShopList();
            await GameService.GetMapSkinInGame();
            GameBroker.Notify(ShopMessages.MapSkinShopChanged);
        }
        if (getCurrency)
        {
            if (await GameService.GetUserInfo() is { code: ResponseCode.SUCCESS, data: { } user })
            {
                ZEK.SetValue(user.zek);
                CGC.SetValue(user.cgc);
                IGC.SetValue(user.igc);
            }
            if (await GameService.GetEnergy() is { code: ResponseCode.SUCCESS } energy)
            {
                Energy.SetAmount(energy.energy);
            }
        }
    }

    /// <summary>Marks what a granted entry of the kind changed: currencies, heroes (which also raise the energy on the backend), hero skins, emoji or map skins.</summary>
    public void RewardAction(int kind)
    {
        switch (kind)
        {
            case 0 or 4 or 5 or 9:
                getCurrency = true;
                break;
            case 2:
                (getHero, getCurrency) = (true, true);
                break;
            case 3:
                getEmoji = true;
                break;
            case 10:
                getHeroSkin = true;
                break;
            case 11:
                getMapSkin = true;
                break;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Date(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date)
            ? date.LocalDateTime.ToString(kDateFormat, CultureInfo.InvariantCulture)
            : string.Empty;
}
