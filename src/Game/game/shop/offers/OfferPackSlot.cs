using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.shop.daily;
using game_service;
using game_service.records;
using kolra.ui.meta.iap;

namespace game.shop.offers;

/// <summary>
/// One best offer pack of the limited section: its banner picture, name, period, the purchases left today of its
/// daily limit (only when both a limit and a count are given), its price and its buy button, which opens the pack's
/// confirmation. A pack with a daily limit and nothing left today shows the sold-out mark and cannot be bought. A pack
/// that gives a drawn item shows that item on its bonus line, asking the backend to draw it when the pack list holds
/// none yet.
/// </summary>
public sealed class OfferPackSlot : Component
{
    public const string kLimitSeparator = "/";
    public const string kDateFormat = "dd/MM/yyyy";
    public const int kNoLimit = -1;

    public static readonly Vector2 kSize = new(420, 344);

    public Button buyBtn = null!;
    public TextLabel eventName = null!;
    public TextLabel maxBuyTxt = null!;
    public TextLabel dayStartTxt = null!;
    public TextLabel dayEndTxt = null!;
    public Image bundleImg = null!;
    public SceneObject limitBuyObj = null!;
    public SceneObject boughtObj = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public OfferPackPrice price = null!;
    public LimitedShopItem bonusItem = null!;
    public OfferShopData? data;

    private Task _image = Task.CompletedTask;
    private Task _roll = Task.CompletedTask;

    /// <summary>Completes when the banner picture and the drawn item of the last pack shown have arrived.</summary>
    public Task Settled => Task.WhenAll(_image, _roll);

    public static OfferPackSlot Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var root = UiFactory.Image(parent, "Best offer", new Color(40, 30, 62), 18);
        root.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var slot = root.SceneObject.AddComponent<OfferPackSlot>();
        var banner = UiFactory.Image(root, "Banner", new Color(120, 60, 150), 12);
        banner.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(kSize.X - 20, 130));
        var stripe = UiFactory.Image(banner, "Stripe", new Color(255, 200, 70, 90), 0);
        stripe.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(kSize.X - 20, 26));
        ItemIcon.Draw(UiFactory.Element(banner, "Chest").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84)), ItemType.EpicScroll, 84);
        slot.bundleImg = UiFactory.Image(banner, "Picture", Color.Clear, 12);
        slot.bundleImg.RectTransform.Fill();
        slot.eventName = UiFactory.Label(root, string.Empty, 24, Color.White, TextAnchor.MiddleLeft, "Name");
        slot.eventName.bold = true;
        slot.eventName.RectTransform.At(new Vector2(0, 1), new Vector2(14, -146), new Vector2(260, 32));
        slot.dayStartTxt = UiFactory.Label(root, string.Empty, 15, look.Text, TextAnchor.MiddleLeft, "From");
        slot.dayStartTxt.RectTransform.At(new Vector2(0, 1), new Vector2(14, -180), new Vector2(140, 22));
        slot.dayEndTxt = UiFactory.Label(root, string.Empty, 15, look.Text, TextAnchor.MiddleLeft, "To");
        slot.dayEndTxt.RectTransform.At(new Vector2(0, 1), new Vector2(150, -180), new Vector2(140, 22));
        var limit = UiFactory.Image(root, "Limit", new Color(20, 22, 34), 10);
        limit.RectTransform.At(new Vector2(1, 1), new Vector2(-14, -148), new Vector2(110, 28));
        slot.maxBuyTxt = UiFactory.Label(limit, string.Empty, 17, new Color(255, 214, 90), TextAnchor.MiddleCenter, "Left today");
        slot.maxBuyTxt.RectTransform.Fill();
        slot.limitBuyObj = limit.SceneObject;
        slot.bonusItem = LimitedShopItem.Build(root, new Vector2(30, -206));
        slot.bonusItem.showTooltipButton.interactable = false;
        slot.buyBtn = UiFactory.Button(root, "Buy", string.Empty, new Color(70, 170, 90), look);
        slot.buyBtn.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(220, 60));
        slot.price = OfferPackPrice.Build(slot.buyBtn, 26);
        slot.uIIAPPackage = slot.price.uIIAPPackage;
        var sold = UiFactory.Image(root, "Sold out", new Color(20, 22, 32, 200), 18);
        sold.RectTransform.Fill();
        sold.raycastTarget = false;
        var stamp = UiFactory.Label(sold, "SOLD OUT", 34, new Color(240, 90, 90));
        stamp.bold = true;
        stamp.RectTransform.Fill();
        slot.boughtObj = sold.SceneObject;
        return slot;
    }

    /// <summary>Whether the pack has a daily limit that is used up today.</summary>
    public static bool SoldOut(OfferShopData pack) => pack.countBuyDay == 0 && pack.maxQuantityDay > 0;

    /// <summary>Shows the pack; the buy button keeps exactly one listener however often a slot is filled.</summary>
    public void SetData(OfferShopData pack)
    {
        data = pack;
        eventName.text = pack.offerName;
        limitBuyObj.SetActive(pack.countBuyDay != kNoLimit && pack.maxQuantityDay > 0);
        maxBuyTxt.text = pack.countBuyDay.ToString(CultureInfo.InvariantCulture) + kLimitSeparator + pack.maxQuantityDay.ToString(CultureInfo.InvariantCulture);
        dayStartTxt.text = Date(pack.fromDate);
        dayEndTxt.text = Date(pack.toDate);
        price.Show(pack);
        var soldOut = SoldOut(pack);
        boughtObj.SetActive(soldOut);
        buyBtn.interactable = !soldOut;
        buyBtn.Clicked -= BuyOffer;
        if (!soldOut)
        {
            buyBtn.Clicked += BuyOffer;
        }
        _image = ShowPicture(pack.urlImg);
        ShowRolled(pack);
        if (pack.randomOnActive && pack.rolled.Count == 0)
        {
            _roll = Roll(pack);
        }
    }

    public void BuyOffer()
    {
        if (data is { } pack)
        {
            BestOfferConfirmPopup.Show(pack);
        }
    }

    /// <summary>Asks the backend for the item drawn for the pack and shows it while the slot still shows that pack.</summary>
    private async Task Roll(OfferShopData pack)
    {
        var answer = await GameService.RollOfferShop(pack._id);
        if (answer.code != ResponseCode.SUCCESS)
        {
            return;
        }
        pack.rolled = [answer.reward];
        if (data == pack)
        {
            ShowRolled(pack);
        }
    }

    private void ShowRolled(OfferShopData pack)
    {
        bonusItem.SceneObject.SetActive(pack.rolled.Count > 0);
        if (pack.rolled.Count > 0)
        {
            bonusItem.Setup(pack.rolled[0].itemId, pack.rolled[0].data);
        }
    }

    private async Task ShowPicture(string address)
    {
        bundleImg.sprite = null;
        bundleImg.color = Color.Clear;
        if (string.IsNullOrEmpty(address) || await GameGlobals.GetImage(address) is not { } picture)
        {
            return;
        }
        bundleImg.sprite = picture;
        bundleImg.color = Color.White;
    }

    private static string Date(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date)
            ? date.ToLocalTime().ToString(kDateFormat, CultureInfo.InvariantCulture)
            : string.Empty;
}
