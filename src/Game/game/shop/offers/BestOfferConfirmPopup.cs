using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.daily;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.ui.helpers;
using kolra.ui.meta.iap;
using kolra.ui.popups;

namespace game.shop.offers;

/// <summary>
/// The confirmation of a best offer pack: its name, one reward line per reward (the item drawn for the player last)
/// and the buy button. A pack sold through
/// the store buys its package as an offer shop purchase and hears only that purchase's outcome; a pack without a
/// package buys for its currency price through the backend. A bought pack shows the success message, reads the pack
/// list again, publishes <see cref="ShopMessages.BestOffersChanged"/>, hides the popup and moves the balances, the
/// experience and the collection to the backend's. A failed purchase shows the failure and leaves the popup open.
/// </summary>
public sealed class BestOfferConfirmPopup : BasePopup
{
    public const string kPopupName = "shop/best-offer";

    public static readonly Vector2 kSize = new(420, 460);

    public LimitedShopItem item = null!;
    public Transform container = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public OfferPackPrice price = null!;
    public TextLabel offerTitle = null!;
    public Button buyButton = null!;
    public Button closeButton = null!;
    public OfferShopData? data;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this popup started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(PurchaseCompleted()));

    public static BestOfferConfirmPopup? Show(OfferShopData data)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return ShowWithParams<BestOfferConfirmPopup>(kPopupName, data);
    }

    /// <summary>Whether the pack is sold through a store package.</summary>
    public static bool StorePaid(OfferShopData pack) => !string.IsNullOrEmpty(pack.packageID);

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        data = parameters.Length > 0 ? parameters[0] as OfferShopData : null;
    }

    /// <summary>The buy button: the store purchase of the pack's package, or the backend buy of a pack without one.</summary>
    public void BuyOffer()
    {
        if (data is not { } pack)
        {
            return;
        }
        if (StorePaid(pack))
        {
            Store.Start(uIIAPPackage, PurchaseKind.OfferShop, pack._id, () => GameGlobals.PendingOfferShopId = pack._id);
        }
        else if (GameGlobals.HasEnoughCurrency((PriceCurrency)pack.currency, pack.price))
        {
            _work.Track(ShopBackendBuy.Run(() => GameService.BuyOfferShop(pack._id), () => _work.Track(PurchaseCompleted())));
        }
        else
        {
            ShopDialogs.NotEnough();
        }
    }

    /// <summary>Reads the player record, the inventory and the collection again and moves the balances and experience to the backend's.</summary>
    public async Task UpdateInventory()
    {
        await ShopBalanceCorrection.ShopRefresh.Run();
        await GetHeroesData.ReloadHeroesAfterBuy();
    }

    protected override void Awake()
    {
        base.Awake();
        if (buyButton is null)
        {
            return;
        }
        buyButton.Clicked += BuyOffer;
        closeButton.Clicked += Hide;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (data is not { } pack)
        {
            return;
        }
        offerTitle.text = pack.offerName;
        container.SceneObject.DestroyChildren();
        foreach (var reward in pack.reward.Concat(pack.rolled))
        {
            var line = World.Instantiate(item, container);
            line.SceneObject.SetActive(true);
            line.Setup(reward.itemId, reward.data);
        }
        price.Show(pack);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _store?.Stop();
    }

    private async Task PurchaseCompleted()
    {
        _store?.Stop();
        LoadingBuyPopup.Show();
        ShopDialogs.Success();
        await GameService.GetOfferShop();
        ShopMessages.Publish(ShopMessages.BestOffersChanged);
        LoadingBuyPopup.HideInstance();
        _work.Track(UpdateInventory());
        Hide();
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, kSize, look);
        var popup = root.AddComponent<BestOfferConfirmPopup>();
        var ribbon = UiFactory.Image(panel, "Title", new Color(200, 80, 140), 16);
        ribbon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(kSize.X - 90, 56));
        popup.offerTitle = UiFactory.Label(ribbon, string.Empty, 28, Color.White);
        popup.offerTitle.bold = true;
        popup.offerTitle.RectTransform.Fill();
        popup.closeButton = UiFactory.Button(panel, "Close", "X", look.Button, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -14), new Vector2(48, 48));
        var lines = UiFactory.Element(panel, "Rewards").At(new Vector2(0.5f, 1), new Vector2(0, -86), new Vector2(LimitedShopItem.kSize.X, 260));
        var layout = lines.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        popup.container = lines.SceneObject.Transform;
        popup.item = LimitedShopItem.Build(panel, Vector2.Zero);
        popup.item.SceneObject.SetActive(false);
        popup.buyButton = UiFactory.Button(panel, "Buy", string.Empty, new Color(70, 170, 90), look);
        popup.buyButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 66));
        popup.price = OfferPackPrice.Build(popup.buyButton, 28);
        popup.uIIAPPackage = popup.price.uIIAPPackage;
    }
}
