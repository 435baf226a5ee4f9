using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.popup;
using game.shop.currencies;
using game.shop.store;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.userdata;

namespace game.shop.heroshop;

/// <summary>
/// One shop hero's card with its gold or store buy button. The gold button buys the hero from the backend's daily
/// shop by its record id and reports the buy-hero action only once the backend answered success; the store button
/// asks the backend first and starts no store purchase when it refuses. Both buttons and the close button hide once
/// a purchase starts; every outcome hides the popup.
/// </summary>
public sealed class ShopHeroInfoPopup : BasePopup
{
    public const string kPopupName = "shop/hero-info";
    private const int kShopHeroId = 0;

    public SceneObject iapBtn = null!;
    public SceneObject igcBtn = null!;
    public SceneObject closeBtn = null!;
    public TextLabel igcPriceText = null!;
    public HeroCardPopupManager cardManager = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public RemoteHeroData? heroData;
    public IAPPackageEntry? price;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this popup started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(PurchaseCompleted()), Hide);

    public static ShopHeroInfoPopup? Show(RemoteHeroData hero, IAPPackageEntry entry)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return ShowWithParams<ShopHeroInfoPopup>(kPopupName, hero, entry);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        heroData = parameters.Length > 0 ? parameters[0] as RemoteHeroData : null;
        price = parameters.Length > 1 ? parameters[1] as IAPPackageEntry : null;
    }

    /// <summary>The gold button: the backend buy of the hero's record; the buy-hero action only on success.</summary>
    public void BuyHero()
    {
        if (heroData is not { } hero || price is not { isIAP: false })
        {
            return;
        }
        closeBtn.SetActive(false);
        igcBtn.SetActive(false);
        _work.Track(BuyForGold(hero));
    }

    /// <summary>The store button: the backend's check, then the store purchase of the hero.</summary>
    public void CheckBeforeBuyIAP()
    {
        if (heroData is not { } hero || price is not { isIAP: true })
        {
            return;
        }
        closeBtn.SetActive(false);
        iapBtn.SetActive(false);
        _work.Track(CheckedHeroPurchase.Start(GameService.ValidateIAPHeroBuy(hero._id, kShopHeroId), Store, () => uIIAPPackage,
            PurchaseKind.ShopHero, hero._id, Hide));
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (heroData is not { } hero || price is not { } entry)
        {
            return;
        }
        cardManager.Setup(hero);
        iapBtn.SetActive(entry.isIAP);
        igcBtn.SetActive(!entry.isIAP);
        closeBtn.SetActive(true);
        if (entry.isIAP)
        {
            StorePriceFace.Bind(uIIAPPackage, entry.productId);
        }
        else
        {
            igcPriceText.text = entry.price.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _store?.Stop();
    }

    private async Task BuyForGold(RemoteHeroData hero)
    {
        var bought = false;
        await ShopBackendBuy.Run(() => GameService.BuyShopIGCData(hero._id), () => bought = true);
        if (bought)
        {
            await PurchaseCompleted();
        }
        else
        {
            Hide();
        }
    }

    private async Task PurchaseCompleted()
    {
        _store?.Stop();
        CoreHandler.DoAction(GameActionIds.BuyHero(), 1);
        ShopDialogs.Success();
        await GetHeroesData.ReloadHeroesAfterBuy();
        ShopMessages.Publish(ShopMessages.HeroShopChanged);
        Hide();
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = new Vector2(420, HeroCardPopupLook.kSize.Y + 200);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var popup = root.AddComponent<ShopHeroInfoPopup>();
        popup.cardManager = HeroCardPopupLook.Build(panel, new Vector2((size.X - HeroCardPopupLook.kSize.X) / 2, -64));
        var close = UiFactory.Button(panel, "Close", "X", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(48, 48));
        close.Clicked += popup.Hide;
        popup.closeBtn = close.SceneObject;
        var gold = UiFactory.Button(panel, "Gold", string.Empty, look.Button, look);
        gold.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), ShopBuyButton.kSize);
        gold.Clicked += popup.BuyHero;
        (_, var goldIcon, popup.igcPriceText) = ShopFaces.CurrencyPrice(gold.GetComponent<RectTransform>()!, "Gold price");
        PriceIcon.Show(goldIcon, (int)PriceCurrency.IGC, 28);
        popup.igcBtn = gold.SceneObject;
        var store = UiFactory.Button(panel, "Store", string.Empty, look.Button, look);
        store.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), ShopBuyButton.kSize);
        store.Clicked += popup.CheckBeforeBuyIAP;
        popup.uIIAPPackage = StorePriceFace.Build(store.GetComponent<RectTransform>()!, 24);
        popup.iapBtn = store.SceneObject;
    }
}
