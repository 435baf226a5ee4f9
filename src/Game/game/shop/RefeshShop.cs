using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.playerdata;
using game.shop.currencies;
using game.shop.soulstone;
using game_service;
using game_service.records;
using kolra;
using kolra.util;

namespace game.shop;

/// <summary>
/// The paid refresh button of a hero shop: the gold hero shop (no flag), the in-app hero shop (<see cref="isIAP"/>) or
/// the rental shop (<see cref="isRent"/>, which wins). The gold and rental shops cost gold: the base price before
/// their first refresh, then the server's refresh price doubled by each refresh made, at most the 32-bit maximum;
/// the in-app hero shop costs the backend client's refresh price in soul stones. A press with enough of the currency
/// refreshes at once through the shop's own backend call; on success the shop's counter takes the answer's, the price
/// is shown again, the gold takes the answer's (in-app: the soul stones are read from the inventory) and the shop's
/// list is read again (the rental list is stored, saved and announced with <see cref="ShopMessages.RentShopChanged"/>,
/// a hero shop's list announced with <see cref="ShopMessages.HeroShopChanged"/>, on which the shop tabs show it).
/// Too little currency or a refusal shows a message and changes nothing.
/// </summary>
public sealed class RefeshShop : Component
{
    public const string kFailedText = SoulStoneRefresh.kFailedText;

    /// <summary>The first refresh's gold price when the balance data asset is not loaded.</summary>
    public const int kBasePrice = 100;

    public bool isIAP;
    public bool isRent;
    public TextLabel priceText = null!;
    public Button refreshButton = null!;
    public int price;

    private readonly ShopWork _work = new();

    /// <summary>Completes when every refresh this button started has ended.</summary>
    public Task Settled => _work.Settled;

    /// <summary>The currency the button's shop is refreshed with.</summary>
    public PriceCurrency Currency => isIAP && !isRent ? PriceCurrency.SoulStone : PriceCurrency.IGC;

    public static RefeshShop Build(Component parent, Vector2 anchor, Vector2 position, bool isIAP = false, bool isRent = false)
    {
        var look = UiLook.Default;
        var button = UiFactory.Button(parent, isRent ? "Rent refresh" : isIAP ? "Soul-stone refresh" : "Gold refresh", string.Empty, look.Button, look);
        button.GetComponent<RectTransform>()!.At(anchor, position, new Vector2(200, 52));
        button.SceneObject.SetActive(false);
        var refresh = button.SceneObject.AddComponent<RefeshShop>();
        (refresh.isIAP, refresh.isRent, refresh.refreshButton) = (isIAP, isRent, button);
        var label = UiFactory.Label(button, "Refresh", 20, Color.White, TextAnchor.MiddleLeft);
        label.bold = true;
        label.RectTransform.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(90, 40));
        var icon = refresh.Currency == PriceCurrency.SoulStone ? ItemType.Soulstone : ItemType.IGC;
        ItemIcon.Draw(UiFactory.Element(button, "Currency").At(new Vector2(1, 0.5f), new Vector2(-72, 0), new Vector2(26, 26)), icon, 26);
        refresh.priceText = UiFactory.Label(button, string.Empty, 20, Color.White, TextAnchor.MiddleRight, "Price");
        refresh.priceText.bold = true;
        refresh.priceText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(58, 40));
        button.Clicked += refresh.OnRefeshShop;
        button.SceneObject.SetActive(true);
        return refresh;
    }

    /// <summary>
    /// The gold price of a refresh after <paramref name="count"/> refreshes: <paramref name="basePrice"/> below one,
    /// else <paramref name="serverPrice"/> × 2^count, at most <see cref="int.MaxValue"/>.
    /// </summary>
    public static int GoldPrice(int count, int serverPrice, int basePrice)
    {
        if (count < 1)
        {
            return basePrice;
        }
        var doubled = (long)serverPrice;
        for (var i = 0; i < count && doubled < int.MaxValue; i++)
        {
            doubled *= 2;
        }
        return (int)Math.Clamp(doubled, int.MinValue, int.MaxValue);
    }

    /// <summary>Works out and shows the price; leaves it as it is while the server configuration is not read.</summary>
    public void CheckPrice()
    {
        if (GameService.ConfigData is not { } config)
        {
            return;
        }
        var save = UserSaveData.Ins;
        price = Currency == PriceCurrency.SoulStone
            ? GameService.ShopRefreshPrice
            : GoldPrice(isRent ? save.RefeshRentCount : save.RefeshIGCCount, config.refeshShopPrice, GameConfig.Ins?.basePriceRefesh ?? kBasePrice);
        priceText.text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The press: the refresh of the button's shop when the balance covers the price, else the not-enough message.</summary>
    public void OnRefeshShop()
    {
        if (!GameGlobals.HasEnoughCurrency(Currency, price))
        {
            ShopDialogs.NotEnough();
            return;
        }
        _work.Track(isRent ? RefeshRentShop() : isIAP ? RefeshIAPShop() : RefeshIGCShop());
    }

    public Task RefeshIGCShop() => Refresh(GameService.RefeshIGCHero, static answer =>
    {
        UserSaveData.Ins.RefeshIGCCount = answer.refeshIGCCount;
        return answer.igc;
    });

    /// <summary>The in-app hero shop's refresh; the backend client stores its count and next price.</summary>
    public Task RefeshIAPShop() => Refresh(GameService.RefeshIAPHero, static _ => null);

    public Task RefeshRentShop() => Refresh(GameService.RefeshRentHero, static answer =>
    {
        UserSaveData.Ins.RefeshRentCount = answer.refeshRentCount;
        return answer.igc;
    });

    /// <summary>Reads the refreshed shop's list again; nothing without the player's data on the backend.</summary>
    public async Task GetShopData()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            return;
        }
        if (isRent)
        {
            ShopSaveData.Ins.ShopRentData = await GameService.GetShopRentData();
            ShopSaveData.Ins.Save();
            ShopMessages.Publish(ShopMessages.RentShopChanged);
        }
        else
        {
            if (isIAP)
            {
                await GameService.GetShopIAPData();
                await GameService.GetUserInventory(false);
            }
            else
            {
                await GameService.GetShopIGCData();
            }
            ShopMessages.Publish(ShopMessages.HeroShopChanged);
        }
    }

    protected override void OnEnable() => CheckPrice();

    /// <summary>The refresh call; on success the counter is stored and the gold set to the answer's (none: kept).</summary>
    private async Task Refresh<R>(Func<Task<R>> call, Func<R, int?> store) where R : GameServiceResult
    {
        LoadingBuyPopup.Show();
        var answer = await call();
        if (answer.code != ResponseCode.SUCCESS)
        {
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ShopDialogs.kErrorTitle, false), TextHelpers.Translate(kFailedText, false));
            LoadingBuyPopup.HideInstance();
            return;
        }
        var gold = store(answer);
        CheckPrice();
        if (gold is { } igc)
        {
            IGC.SetValue(igc);
        }
        await GetShopData();
        LoadingBuyPopup.HideInstance();
    }
}
