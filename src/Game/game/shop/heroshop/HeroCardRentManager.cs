using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.heroes.collection;
using game.shop.offers;
using game_service;
using game_service.records;
using kolra.ui.lists;
using kolra.userdata.heroes;

namespace game.shop.heroshop;

/// <summary>
/// One hero of the rental shop: the hero card of its record, the token marker (shown when the record's token id is a
/// number of 0 or more, with the token badge while the card is original), the 7-day ZEK price of its rarity (0
/// outside C to SSR) and the hired marker. A tap opens the hire popup; a card whose record is hired (by the backend's
/// list, or when <see cref="ShopMessages.HeroHired"/> names its record) shows the marker and cannot be tapped.
/// </summary>
public sealed class HeroCardRentManager : BaseUIData<RemoteHeroData>
{
    public const string kTokenLabel = "TOKEN";
    public const int kHired = 1;

    public static readonly Vector2 kSize = new(HeroesCardLook.kCell.X, HeroesCardLook.kCell.Y + 44);

    public HeroesCardManager card = null!;
    public TextLabel priceText = null!;
    public SceneObject tokenIDObj = null!;
    public TextLabel tokenIDText = null!;
    public SceneObject originObj = null!;
    public SceneObject hiredObj = null!;
    public SceneObject? hiredPriceObj;
    public Button shopItemBtn = null!;
    public RemoteHeroData? data;

    private Action<GameManager>? _checkHire;

    [NonSerialized]
    private bool _wired;

    public static HeroCardRentManager Build(Component parent, Vector2 topLeft)
    {
        var root = UiFactory.Element(parent, "Rent card").At(new Vector2(0, 1), topLeft, kSize);
        var view = root.SceneObject.AddComponent<HeroCardRentManager>();
        view.card = HeroesCardLook.Build(root, Vector2.Zero);
        view.shopItemBtn = view.card.cardDetailBtn!;
        view.Wire();
        (view.tokenIDObj, view.tokenIDText, view.originObj) = (view.card.tokenIDObj!, view.card.tokenIDText!, view.card.originObj!);
        var price = UiFactory.Image(root, "Rent price", new Color(24, 28, 44), 10);
        price.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(120, 36));
        ItemIcon.Draw(UiFactory.Element(price, "ZEK").At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(24, 24)), ItemType.EZEK, 24);
        view.priceText = UiFactory.Label(price, "0", 20, Color.White, TextAnchor.MiddleLeft, "Price");
        view.priceText.bold = true;
        view.priceText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(76, 30));
        var hired = UiFactory.Image(root, "Hired", new Color(20, 22, 32, 190), 18);
        hired.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), HeroesCardLook.kSize);
        hired.raycastTarget = false;
        var stamp = UiFactory.Image(hired, "Stamp", new Color(240, 150, 50), 8);
        stamp.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 40));
        var text = UiFactory.Label(stamp, HeroesCardManager.kHiredText, 24, new Color(24, 22, 30));
        text.bold = true;
        text.RectTransform.Fill();
        view.hiredObj = hired.SceneObject;
        hired.SceneObject.SetActive(false);
        return view;
    }

    public override void SetData(RemoteHeroData record) => Setup(record, false);

    /// <summary>Shows the record; a display-only card cannot be tapped and shows no hired marker.</summary>
    public void Setup(RemoteHeroData record, bool isShowOnly)
    {
        SceneObject.SetActive(true);
        shopItemBtn.interactable = true;
        data = record;
        card.ShowForSale(record);
        var hasToken = int.TryParse(record.tokenId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var token) && token >= 0;
        tokenIDObj.SetActive(hasToken);
        tokenIDText.text = kTokenLabel;
        originObj.SetActive(hasToken && record.original);
        if (isShowOnly)
        {
            shopItemBtn.interactable = false;
            hiredObj.SetActive(false);
            hiredPriceObj?.SetActive(false);
        }
        else
        {
            CheckHired();
        }
        UpdateMinPrice();
    }

    /// <summary>The 7-day price of the record's rarity: C, R, SR and SSR from the rent prices, 0 otherwise.</summary>
    public void UpdateMinPrice()
    {
        var price = 0;
        if (data is { Rarity: var rarity and >= HeroRarity.C and <= HeroRarity.SSR } && GameService.ConfigData?.rentPrice?.d7 is { } prices
            && (int)rarity < prices.Count)
        {
            price = prices[(int)rarity];
        }
        priceText.text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void CheckHired()
    {
        var hired = data?.mkstatus == kHired;
        shopItemBtn.interactable = !hired;
        hiredObj.SetActive(hired);
        hiredPriceObj?.SetActive(hired);
    }

    /// <summary>Marks the card hired when the hired hero is the card's record.</summary>
    public void CheckHire(GameManager _)
    {
        if (data is { } record && GameGlobals.RentedHeroId.Length > 0 && record._id == GameGlobals.RentedHeroId)
        {
            record.mkstatus = kHired;
            CheckHired();
        }
    }

    private void Wire()
    {
        if (_wired || shopItemBtn is null)
        {
            return;
        }
        shopItemBtn.Clicked += HireHero;
        _wired = true;
    }

    /// <summary>The tap: the hire popup for the card's record.</summary>
    public void HireHero()
    {
        if (data is { } record)
        {
            OfferHeroHirePopup.Show(record);
        }
    }

    /// <summary>A copy of the card wires its own tap.</summary>
    protected override void Awake() => Wire();

    protected override void OnEnable() => ShopMessages.Subscribe(ShopMessages.HeroHired, _checkHire ??= CheckHire);

    protected override void OnDisable()
    {
        if (_checkHire is not null)
        {
            ShopMessages.Unsubscribe(ShopMessages.HeroHired, _checkHire);
        }
    }
}
