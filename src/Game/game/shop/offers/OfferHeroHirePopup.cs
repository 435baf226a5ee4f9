using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.popup;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra.ui.popups;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>
/// Hires a rental hero for 7, 14 or 30 days for ZEK: the hero's card and the three prices of its rarity from the
/// backend's rent prices (C, R, SR and SSR; any other rarity shows 0 and leaves the price to the backend). A press
/// with enough ZEK asks the backend whether the rent may be made, then rents; a rent the backend made sets the ZEK
/// to the backend's, reads the collection again, names the hero in <see cref="GameGlobals.RentedHeroId"/>, publishes
/// <see cref="ShopMessages.HeroHired"/>, shows the success message and reads the energy the rent gave from the
/// backend. Too little ZEK, a refused check or a refused rent shows a message and marks nothing. Every path ends with
/// the popup hidden; a press while a rent is under way does nothing.
/// </summary>
public sealed class OfferHeroHirePopup : BasePopup
{
    public const string kPopupName = "shop/hire-hero";
    public const string kTitle = "HIRE HERO";

    /// <summary>The days of each rent button, by button index.</summary>
    public static readonly int[] kDays = [7, 14, 30];

    /// <summary>The energy a rent gives, used when the backend's energy cannot be read.</summary>
    public const string kRentEnergy = "2";

    public HeroCardPopupManager heroCard = null!;
    public TextLabel price7DTxt = null!;
    public TextLabel price14DTxt = null!;
    public TextLabel price30DTxt = null!;
    public Button btn7d = null!;
    public Button btn14d = null!;
    public Button btn30d = null!;
    public Button closeBtn = null!;
    public RemoteHeroData? heroData;
    public int price7D;
    public int price14D;
    public int price30D;
    public bool isCheck;

    private readonly ShopWork _work = new();

    /// <summary>Completes when every rent this popup started has ended.</summary>
    public Task Settled => _work.Settled;

    public static OfferHeroHirePopup? Show(RemoteHeroData heroData)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return ShowWithParams<OfferHeroHirePopup>(kPopupName, heroData);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        heroData = parameters.Length > 0 ? parameters[0] as RemoteHeroData : null;
    }

    /// <summary>The three prices of the hero's rarity; 0 for a rarity outside C to SSR or a price list without its entry.</summary>
    public void SetUpPrice()
    {
        (price7D, price14D, price30D) = (0, 0, 0);
        if (heroData is { Rarity: var rarity and >= HeroRarity.C and <= HeroRarity.SSR } && GameService.ConfigData?.rentPrice is { } prices)
        {
            var index = (int)rarity;
            (price7D, price14D, price30D) = (At(prices.d7, index), At(prices.d14, index), At(prices.d30, index));
        }
        price7DTxt.text = price7D.ToString(CultureInfo.InvariantCulture);
        price14DTxt.text = price14D.ToString(CultureInfo.InvariantCulture);
        price30DTxt.text = price30D.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rents the hero for the days of the button index (0: 7, 1: 14, 2: 30 days).</summary>
    public void RentHero(int index)
    {
        if (isCheck || heroData is not { } hero)
        {
            return;
        }
        isCheck = true;
        _work.Track(Rent(hero, index));
    }

    /// <summary>The buttons answer once the popup is live: each rent button rents its days, the close button hides.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (btn7d is null)
        {
            return;
        }
        btn7d.Clicked += Rent7Days;
        btn14d.Clicked += Rent14Days;
        btn30d.Clicked += Rent30Days;
        closeBtn.Clicked += Hide;
    }

    public void Rent7Days() => RentHero(0);

    public void Rent14Days() => RentHero(1);

    public void Rent30Days() => RentHero(2);

    protected override void OnShow()
    {
        base.OnShow();
        isCheck = false;
        if (heroData is { } hero)
        {
            heroCard.Setup(hero);
        }
        SetUpPrice();
    }

    private async Task Rent(RemoteHeroData hero, int index)
    {
        var days = index is 1 or 2 ? kDays[index] : kDays[0];
        var price = index switch
        {
            1 => price14D,
            2 => price30D,
            _ => price7D,
        };
        if (ZEK.Value < price)
        {
            ShopDialogs.NotEnough(GameGlobals.kNotEnoughZekKey);
            End();
            return;
        }
        var check = await GameService.ValidateHeroRent(hero._id, days);
        if (check is not { code: ResponseCode.SUCCESS })
        {
            ShopDialogs.Failure();
            End();
            return;
        }
        var rent = await GameService.HeroRent(hero._id, days);
        if (rent is not { code: ResponseCode.SUCCESS })
        {
            ShopDialogs.Failure();
            End();
            return;
        }
        ZEK.SetValue(rent.zek);
        await GetHeroesData.ReloadHeroesAfterBuy();
        GameGlobals.RentedHeroId = hero._id;
        ShopMessages.Publish(ShopMessages.HeroHired);
        ShopDialogs.Success();
        End();
        await GameGlobals.UpdateEnergy(kRentEnergy);
    }

    private void End()
    {
        Hide();
        isCheck = false;
    }

    private static int At(List<int> prices, int index) => index < prices.Count ? prices[index] : 0;

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = new Vector2(420, HeroCardPopupLook.kSize.Y + 200);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var popup = root.AddComponent<OfferHeroHirePopup>();
        var ribbon = UiFactory.Image(panel, "Title", new Color(240, 150, 50), 16);
        ribbon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(size.X - 90, 56));
        var title = UiFactory.Label(ribbon, kTitle, 30, Color.White);
        title.bold = true;
        title.RectTransform.Fill();
        var close = UiFactory.Button(panel, "Close", "X", look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -14), new Vector2(48, 48));
        popup.closeBtn = close;
        popup.heroCard = HeroCardPopupLook.Build(panel, new Vector2((size.X - HeroCardPopupLook.kSize.X) / 2, -80));
        (popup.btn7d, popup.price7DTxt) = RentButton(panel, look, 0);
        (popup.btn14d, popup.price14DTxt) = RentButton(panel, look, 1);
        (popup.btn30d, popup.price30DTxt) = RentButton(panel, look, 2);
    }

    private static (Button Button, TextLabel Price) RentButton(Component panel, UiLook look, int index)
    {
        var button = UiFactory.Button(panel, kDays[index] + " days", string.Empty, new Color(60, 120, 200), look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2((index - 1) * 128, 30), new Vector2(120, 86));
        var days = UiFactory.Label(button, kDays[index] + " DAYS", 18, Color.White);
        days.bold = true;
        days.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(110, 30));
        ItemIcon.Draw(UiFactory.Element(button, "ZEK").At(new Vector2(0.5f, 0), new Vector2(-30, 24), new Vector2(24, 24)), ItemType.EZEK, 24);
        var price = UiFactory.Label(button, "0", 20, Color.White, TextAnchor.MiddleLeft, "Price");
        price.bold = true;
        price.RectTransform.At(new Vector2(0.5f, 0), new Vector2(22, 24), new Vector2(64, 30));
        return (button, price);
    }
}
