using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.collection;
using game.liveops.events;
using game.shop.store;
using game_service;
using game_service.records;
using kolra;
using kolra.iap;
using kolra.ui.lists;
using kolra.ui.meta.iap;
using kolra.userdata;
using kolra.userdata.heroes;

namespace game.shop.heroshop;

/// <summary>
/// One hero of a hero shop: the hero card of the shop's record (class, origin, rarity, target mode, equipment and
/// runes) above a buy button with the entry's price. A currency price buys after a confirmation through the backend
/// buy of the entry's shop (the daily shop for code 3, the soul-stone shop for code 4); the flash sale (code 5) sells
/// only in the store, so a currency price there shows the failure. A store price buys through the purchase manager as
/// the pending kind of its shop code, hearing only its own purchase's outcome. A bought hero reports the buy-hero
/// action, shows the success message, starts the balance correction, reloads the collection and publishes
/// <see cref="ShopMessages.HeroShopChanged"/>. A press on the card shows the hero's tooltip; a daily-shop hero priced in
/// gold or in the store has an information button that opens the hero information popup with that price, and a
/// flash-sale hero sold in the store one that opens the event hero popup with that package.
/// </summary>
public sealed class ShopHeroItem : BaseUIData<HeroShopData>
{
    public const string kInfoName = "Hero information";
    private const float kInfoSize = 44;

    public static readonly Vector2 kSize = new(ShopBuyButton.kSize.X, HeroesCardLook.kCell.Y + ShopBuyButton.kSize.Y + 8);

    public HeroesCardManager card = null!;
    public ShopBuyButton buyButton = null!;
    public Button infoButton = null!;
    public HeroShopData? data;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this entry started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(PurchaseCompleted()));

    public static ShopHeroItem Build(Component parent, Vector2 topLeft)
    {
        var root = UiFactory.Element(parent, "Hero shop entry").At(new Vector2(0, 1), topLeft, kSize);
        var item = root.SceneObject.AddComponent<ShopHeroItem>();
        item.card = HeroesCardLook.Build(root, new Vector2((kSize.X - HeroesCardLook.kCell.X) / 2, 0));
        item.buyButton = ShopBuyButton.Build(root, new Vector2(0, 1), new Vector2(0, -(HeroesCardLook.kCell.Y + 8)));
        item.buyButton.SceneObject.AddComponent<ShopHeroPrice>();
        item.card.cardDetailBtn!.Clicked += item.ShowTooltip;
        item.infoButton = UiFactory.Button(root, kInfoName, "i", UiLook.Default.Button, UiLook.Default);
        item.infoButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-4, -4), new Vector2(kInfoSize, kInfoSize));
        item.infoButton.Clicked += item.ShowInformation;
        return item;
    }

    /// <summary>
    /// The hero information popup's price of the entry: the store package, or the gold price; none for an entry outside
    /// the daily hero shop or priced in another currency.
    /// </summary>
    public static IAPPackageEntry? InformationPrice(HeroShopData entry) => entry.priceData switch
    {
        { shopCode: GameService.DailyHeroShopCode, packageID.Length: > 0 } price => new IAPPackageEntry(true, price.price, price.packageID),
        { shopCode: GameService.DailyHeroShopCode, currency: (int)PriceCurrency.IGC } price => new IAPPackageEntry(false, price.price, string.Empty),
        _ => null,
    };

    /// <summary>
    /// The event hero offer of a flash-sale entry sold in the store: its sale package and the rarity of the hero's
    /// grade; none for another entry or a package the catalogue lacks.
    /// </summary>
    public static (IAPPackageId Package, RarityLevel Rarity)? EventOffer(HeroShopData entry) =>
        entry.priceData is { shopCode: GameService.FlashSaleShopCode, packageID.Length: > 0 } price && IAPPackageAsset.Ins?.Find(price.packageID) is { } package
            ? (new IAPPackageId(package.id), (RarityLevel)(entry.heroData.gen + 1))
            : null;

    /// <summary>
    /// Opens the event hero popup for a flash-sale offer, else the hero information popup; nothing for an entry with
    /// neither.
    /// </summary>
    public void ShowInformation()
    {
        if (data is not { } entry)
        {
            return;
        }
        if (EventOffer(entry) is { } offer)
        {
            EventHeroPopup.Show(entry.heroData, offer.Package, offer.Rarity);
        }
        else if (InformationPrice(entry) is { } price)
        {
            ShopHeroInfoPopup.Show(entry.heroData, price);
        }
    }

    /// <summary>The hero's tooltip at the card; nothing while the entry holds no hero.</summary>
    public void ShowTooltip()
    {
        if (data is { } entry)
        {
            HeroShopTooltip.Show(card.Transform, entry.heroData);
        }
    }

    /// <summary>The pending kind a store purchase of the shop code is made as, with the pending value it fills; none for another code.</summary>
    public static (PurchaseKind Kind, Action<string> SetPending)? PendingOf(int shopCode) => shopCode switch
    {
        GameService.DailyHeroShopCode => (PurchaseKind.IGCHeroShop, static id => GameGlobals.PendingIgcHeroShopId = id),
        GameService.SoulstoneHeroShopCode => (PurchaseKind.HeroShopIAP, static id => GameGlobals.PendingIapHeroShopId = id),
        GameService.FlashSaleShopCode => (PurchaseKind.EventHero, static id => GameGlobals.PendingHeroId = id),
        _ => null,
    };

    /// <summary>Shows the entry; an entry without a price shows its card and no buy button.</summary>
    public override void SetData(HeroShopData entry)
    {
        data = entry;
        SceneObject.SetActive(true);
        card.ShowForSale(entry.heroData);
        buyButton.BuyByCurrency = null;
        buyButton.BuyByIAP = null;
        buyButton.SceneObject.SetActive(entry.priceData is not null);
        infoButton.SceneObject.SetActive(InformationPrice(entry) is not null || EventOffer(entry) is not null);
        if (entry.priceData is not { } price)
        {
            return;
        }
        buyButton.Setup(entry.heroData._id, price.currency, price.price, price.packageID);
        if (!string.IsNullOrEmpty(price.packageID))
        {
            buyButton.BuyByIAP = BuyByIAP;
        }
        else
        {
            buyButton.BuyByCurrency = BuyByCurrency;
        }
    }

    /// <summary>A confirmation while the balance covers the price, else that currency's shortage; nothing is sent before yes.</summary>
    public void BuyByCurrency(string idBuy, int currency, int price)
    {
        if (GameGlobals.HasEnoughCurrency((PriceCurrency)currency, price))
        {
            ShopDialogs.Confirm(() => _work.Track(BuyingItem(idBuy)));
        }
        else
        {
            ShopDialogs.NotEnough();
        }
    }

    /// <summary>Starts the store purchase of the package as the pending kind of the entry's shop code.</summary>
    public void BuyByIAP(UIIAPPackage package)
    {
        if (data is not { priceData: { } price } entry || PendingOf(price.shopCode) is not { } pending)
        {
            ShopDialogs.Failure();
            return;
        }
        var id = entry.heroData._id;
        Store.Start(package, pending.Kind, id, () => pending.SetPending(id));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _store?.Stop();
    }

    private Task BuyingItem(string idBuy)
    {
        Func<Task<SimpleResponse>>? buy = data?.priceData?.shopCode switch
        {
            GameService.DailyHeroShopCode => () => GameService.BuyShopIGCData(idBuy),
            GameService.SoulstoneHeroShopCode => () => GameService.BuyShopIAPData(idBuy),
            _ => null,
        };
        if (buy is null)
        {
            ShopDialogs.Failure();
            return Task.CompletedTask;
        }
        return ShopBackendBuy.Run(buy, () => _work.Track(PurchaseCompleted()));
    }

    /// <summary>After a purchase: the buy-hero action, the success message, the correction, the collection read again and the lists' message.</summary>
    private async Task PurchaseCompleted()
    {
        _store?.Stop();
        CoreHandler.DoAction(GameActionIds.BuyHero(), 1);
        ShopDialogs.Success();
        _work.Track(ShopBalanceCorrection.HeroEntry.Run());
        await GetHeroesData.ReloadHeroesAfterBuy();
        ShopMessages.Publish(ShopMessages.HeroShopChanged);
    }
}
