using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.collection;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.ui.meta.iap;
using kolra.userdata.heroes;

namespace game.shop.heroshop;

/// <summary>
/// One rarity's premium card: the hero card of the record above the price of the card's store product. A tap asks the
/// backend whether the hero may be bought, then buys it in the store as a premium hero, hearing only its own
/// purchase's outcome. A bought hero reads the premium list and the collection again, shows the success message and
/// moves the energy to the backend's, which the purchase raised by one.
/// </summary>
public sealed class ShopPremiumItems : Component
{
    public const int kPremiumShopId = 4;
    public const string kProduct = "hero_premium";

    public static readonly Vector2 kSize = ShopHeroItem.kSize;

    public HeroesCardManager card = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public Button buyButton = null!;
    public RemoteHeroData? data;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this card started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(BuyHeroSuccess()));

    public static ShopPremiumItems Build(Component parent, HeroRarity rarity)
    {
        var look = UiLook.Default;
        var root = UiFactory.Element(parent, "Premium " + rarity).At(new Vector2(0, 1), Vector2.Zero, kSize);
        var item = root.SceneObject.AddComponent<ShopPremiumItems>();
        item.card = HeroesCardLook.Build(root, new Vector2((kSize.X - HeroesCardLook.kCell.X) / 2, 0));
        var back = UiFactory.Image(root, "Buy", look.Button, 12);
        back.RectTransform.At(new Vector2(0, 1), new Vector2(0, -(HeroesCardLook.kCell.Y + 8)), ShopBuyButton.kSize);
        item.buyButton = back.SceneObject.AddComponent<Button>();
        item.buyButton.targetGraphic = back;
        item.uIIAPPackage = StorePriceFace.Build(back, 24);
        item.buyButton.Clicked += item.BuyHero;
        root.SceneObject.SetActive(false);
        return item;
    }

    public void Setup(RemoteHeroData record)
    {
        data = record;
        SceneObject.SetActive(true);
        card.ShowForSale(record);
        StorePriceFace.Bind(uIIAPPackage, kProduct);
    }

    public void BuyHero()
    {
        if (data is { } record)
        {
            _work.Track(CheckedHeroPurchase.Start(GameService.ValidatePremiumHeroBuy(record._id, kPremiumShopId), Store, () => uIIAPPackage,
                PurchaseKind.ShopPremiumHero, record._id));
        }
    }

    protected override void OnDisable()
    {
        _store?.Stop();
    }

    private async Task BuyHeroSuccess()
    {
        _store?.Stop();
        await GameService.GetShopPremiumData();
        await GetHeroesData.ReloadHeroesAfterBuy();
        ShopDialogs.Success();
        await GameGlobals.UpdateEnergy("1");
        GameGlobals.PendingHeroId = string.Empty;
    }
}
