using System.Numerics;
using System.Text.Json.Nodes;
using Backend.Contract;
using Backend.Contract.Records;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.lobby;
using game_service;
using game_service.records;
using kolra.iap;

namespace game.shop.heroshop;

/// <summary>
/// The hero shops as the backend keeps them: the daily shop's heroes, the premium heroes and the flash sale, each
/// with its price, and the cards the player got here. A hero priced in gold is bought from the backend at once; a
/// store-priced hero is checked by the backend, confirmed in the local store's panel, bought there, and granted only
/// once the backend has verified the store's receipt through the payment verifier, after which the store is told the
/// purchase was delivered. A refused receipt is shown and grants nothing.
/// </summary>
public sealed class HeroShopScreen : BackendScreen
{
    public const int kDailyTiles = 4;
    public const int kSpecialTiles = 4;
    private const int kPremiumShopId = 4;
    private const int kShopHeroId = 0;

    /// <summary>The store package the premium heroes are sold through.</summary>
    private const string kPremiumPackage = "hero_premium";

    private readonly List<HeroShopTile> _daily = [];
    private readonly List<HeroShopTile> _special = [];
    private readonly List<HeroesCardManager> _newCards = [];
    private readonly List<string> _gotHere = [];
    private List<StoreProductInfo> _products = [];
    private (HeroShopData Entry, PurchaseKind Kind)? _asked;

    public BalanceBadge Gold { get; private set; } = null!;

    public BalanceBadge SoulStones { get; private set; } = null!;

    public StoreConfirmationPanel Store { get; private set; } = null!;

    public IReadOnlyList<HeroShopTile> DailyTiles => _daily;

    /// <summary>The premium heroes, then the flash sale's.</summary>
    public IReadOnlyList<HeroShopTile> SpecialTiles => _special;

    /// <summary>How many cards the player got in this screen.</summary>
    public int NewCardCount => _gotHere.Count;

    /// <summary>When set, the next store receipt is tampered with before the backend sees it (the showcase's forgery).</summary>
    public bool ForgeNextReceipt { get; set; }

    public static HeroShopScreen Build()
    {
        var screen = Build<HeroShopScreen>("Hero shops", 146, 76, [ItemType.IGC, ItemType.Soulstone], out var background, out var badges);
        (screen.Gold, screen.SoulStones) = (badges[0], badges[1]);
        screen.BuildTiles(Panel(background, "Daily hero shop", -158, 346), screen._daily, kDailyTiles);
        screen.BuildTiles(Panel(background, "Premium and flash sale", -516, 346), screen._special, kSpecialTiles);
        var cards = Panel(background, "Your new cards", -874, 290);
        for (var i = 0; i < kDailyTiles; i++)
        {
            screen._newCards.Add(HeroesCardLook.Build(cards, new Vector2(12 + i * (HeroesCardLook.kSize.X + 12), -52)));
        }
        screen.Store = StoreConfirmationPanel.Build();
        return screen;
    }

    /// <summary>Signs in to the cloud and the backend, then reads the shops and the store's products.</summary>
    public void SignIn() => Begin(async () =>
    {
        if (await SignInToBackend())
        {
            if (IAPPackageProcess.paymentVerifier is not GameServicePaymentVerifier)
            {
                IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
            }
            _products = await PlatformStore.ProductsAsync();
            ShowStatus("Signed in");
        }
    });

    /// <summary>Buys the tile's hero: at once for gold or soul stones, else through the store.</summary>
    public void Buy(HeroShopTile tile)
    {
        if (tile.Entry is not { priceData: { } price } entry)
        {
            return;
        }
        if (price.packageID.Length == 0)
        {
            Begin(async () => await Report(await GameService.BuyShopIGCData(entry.heroData._id), entry, "Bought for gold"));
            return;
        }
        Begin(() => AskStore(entry));
    }

    protected override async Task Refresh()
    {
        var daily = await GameService.GetShopIGCData();
        await GameService.GetShopPremiumData();
        await GameService.GetShopEventIAPData();
        await GameService.GetPriceHeroShop(GameService.DailyHeroShopCode);
        await GameService.GetPriceHeroShop(GameService.FlashSaleShopCode);
        await GameService.GetUserInfo();
        await GameService.GetUserInventory(true);
        Gold.Show(GameService.UserInfoData?.igc ?? 0);
        SoulStones.Show(Owned((int)ItemType.Soulstone));
        Fill(_daily, HeroShopData.Of(daily, GameService.HeroDailyPriceDatas));
        var premium = (GameService.ShopPremiumData ?? []).Select(hero => new HeroShopData(hero, PremiumPrice(hero)));
        Fill(_special, [.. premium, .. HeroShopData.Of(GameService.ShopEventIAPData ?? [], GameService.HeroFlashSalePriceDatas)]);
        var cards = Hero.GetAllHeroes();
        for (var i = 0; i < _newCards.Count; i++)
        {
            if (i < _gotHere.Count && cards.Find(card => card.recordId == _gotHere[i]) is { } card)
            {
                _newCards[i].Setup(card, showUsing: false);
                _newCards[i].Selected = i == _gotHere.Count - 1;
            }
            else
            {
                _newCards[i].Hide();
            }
        }
        Usable(true);
    }

    protected override void Usable(bool usable)
    {
        foreach (var tile in _daily.Concat(_special).Where(tile => tile.Entry is not null))
        {
            tile.Show(tile.Entry!, StorePrice(tile.Entry!), usable);
        }
    }

    /// <summary>A premium hero's price: its store package.</summary>
    private static HeroShopPriceData PremiumPrice(RemoteHeroData hero) =>
        new() { _id = hero._id, packageID = kPremiumPackage, shopCode = kPremiumShopId, gen = hero.gen, currency = (int)PriceCurrency.IAP };

    private string? StorePrice(HeroShopData entry) => _products.Find(product => product.ProductId == entry.priceData?.packageID)?.Price;

    /// <summary>Asks the backend whether the hero may be bought, records the purchase and opens the store's confirmation.</summary>
    private async Task AskStore(HeroShopData entry)
    {
        var hero = entry.heroData;
        var (check, kind) = entry.priceData!.shopCode switch
        {
            kPremiumShopId => (await GameService.ValidatePremiumHeroBuy(hero._id, kPremiumShopId), PurchaseKind.ShopPremiumHero),
            GameService.FlashSaleShopCode => (await GameService.ValidateEventIAPHeroBuy(hero._id), PurchaseKind.EventHero),
            _ => (await GameService.ValidateIAPHeroBuy(hero._id, kShopHeroId), PurchaseKind.ShopHero),
        };
        if (check.code != ResponseCode.SUCCESS)
        {
            ShowStatus("The backend refused the purchase: " + check.code);
            return;
        }
        if (_products.Find(product => product.ProductId == entry.priceData.packageID) is not { } product)
        {
            ShowStatus("The store does not sell " + entry.priceData.packageID);
            return;
        }
        GameGlobals.PendingPurchaseKind = kind;
        GameGlobals.PendingHeroId = hero._id;
        _asked = (entry, kind);
        ShowStatus("Confirm the purchase in the store");
        Store.Ask(product, confirmed =>
        {
            if (confirmed)
            {
                Begin(BuyInStore);
            }
            else
            {
                ShowStatus("The purchase was cancelled");
            }
        });
    }

    /// <summary>Buys the confirmed product in the store and has the backend verify its receipt before anything is granted.</summary>
    private async Task BuyInStore()
    {
        var (entry, _) = _asked ?? throw new InvalidOperationException("no store purchase was asked for");
        var purchase = await PlatformStore.PurchaseAsync(entry.priceData!.packageID, entry.heroData._id);
        if (ForgeNextReceipt)
        {
            ForgeNextReceipt = false;
            purchase = Forged(purchase);
        }
        var verifier = IAPPackageProcess.paymentVerifier;
        var verified = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        verifier.Verify(purchase, _ => verified.TrySetResult(true), _ => verified.TrySetResult(false));
        if (!await verified.Task)
        {
            ShowStatus("The backend refused the store receipt: nothing was granted");
            return;
        }
        await PlatformStore.FinishAsync(purchase.TransactionId);
        await NoteNewCard(entry);
        ShowStatus("The backend verified the receipt: the card joined the collection");
    }

    private async Task Report(SimpleResponse result, HeroShopData entry, string success)
    {
        if (result.code != ResponseCode.SUCCESS)
        {
            ShowStatus("The backend refused: " + result.code);
            return;
        }
        await NoteNewCard(entry);
        ShowStatus(success);
    }

    /// <summary>Downloads the cards again and notes the card of the entry's hero that the collection did not hold before.</summary>
    private async Task NoteNewCard(HeroShopData entry)
    {
        await GetHeroesData.ReloadHeroesAfterBuy();
        if (Hero.GetAllHeroes().Find(card => card.GetServerId == entry.heroData.heroId && !_gotHere.Contains(card.recordId)) is { } card)
        {
            _gotHere.Add(card.recordId);
        }
    }

    /// <summary>The purchase with its receipt's signed payload edited, so that the store's signature no longer holds.</summary>
    private static PurchasedProduct Forged(PurchasedProduct purchase)
    {
        var receipt = JsonNode.Parse(purchase.Receipt)!.AsObject();
        var payload = JsonNode.Parse(receipt["payload"]!.GetValue<string>())!.AsObject();
        payload["time"] = 0;
        receipt["payload"] = payload.ToJsonString();
        return purchase with { Receipt = receipt.ToJsonString() };
    }

    private void BuildTiles(Image panel, List<HeroShopTile> tiles, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var tile = HeroShopTile.Build(panel, new Vector2(12 + i * HeroShopTile.kSize.X, -48));
            tile.BuyButton.Clicked += () => Buy(tile);
            tiles.Add(tile);
        }
    }

    private static void Fill(List<HeroShopTile> tiles, List<HeroShopData> entries)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (i < entries.Count)
            {
                tiles[i].Show(entries[i], null, usable: false);
            }
            else
            {
                tiles[i].SceneObject.SetActive(false);
            }
        }
    }
}
