using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using game.shop.soulstone;
using game_service;
using kolra;
using kolra.boot;
using kolra.meta.quests;
using kolra.shop;
using kolra.ui.widgets;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The soul-stone shop on the local services, drawn over the signed-in daily shop: the stamina display with its limit,
/// countdown and offer button, the energy bar with its maximum and quest countdown, the soul-stone items with their
/// daily counters and the hero shop's refresh price, the shipped soul-stone market counting down to its next draw, and the exchange
/// popup stepping CGC and ZEK, previewing the stones and counting the balances after the backend's exchange. The
/// player's CGC, ZEK and soul stones come from a gift mail the backend grants on its claim; four starts of the first
/// campaign map spend stamina below its regeneration limit.
/// </summary>
public sealed class SoulstoneShopShowcase : Showcase
{
    /// <summary>The shipped soul-stone market, drawing three of its gold offers every ten minutes.</summary>
    public const int kRotatingShop = 7901;

    /// <summary>The shipped daily quest group, whose refresh the energy countdown shows.</summary>
    public const int kDailyQuests = 1001;

    /// <summary>Starts of the first campaign map, which spend the stamina below its regeneration limit.</summary>
    public const int kCampaignPlays = 4;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.ECGC, 250), ((int)ItemType.EZEK, 25), ((int)ItemType.Soulstone, 300)];

    private DailyShopScreen? _screen;
    private StaminaManager? _stamina;
    private EnergyManager? _energy;
    private SoulStoneRefresh? _refresh;
    private SoulstoneExchangePopup? _exchange;
    private TextLabel? _rotatingTime;
    private readonly List<ShopItemSoulstone> _items = [];
    private Task _reading = Task.CompletedTask;

    public override string Name => "shop/soulstone";

    public override string Description => "Stamina, energy, the soul-stone items, the rotating market and the soul-stone exchange; no way in from the lobby.";

    public DailyShopScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    /// <summary>The work the showcase waits for at each frame.</summary>
    public Task? Pending => Task.WhenAll(new[] { Screen.Pending ?? Task.CompletedTask, _reading, _stamina?.Settled ?? Task.CompletedTask,
        _exchange?.Settled ?? Task.CompletedTask });

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = DailyShopScreen.Build();

        Step("sign in", Screen.SignIn);
        WaitUntil("signed in", () => Screen.Settled.IsCompleted && Screen.Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Step("claim gifts and read the shop", () => _reading = ClaimAndRead());
        WaitUntil("the shop is read", () => _reading.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Step("draw the shop", Draw);
        WaitUntil("the stamina is polled", () => _stamina!.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("stamina against its limit, energy against its maximum and the items with their daily counters", () =>
            _stamina!.staminaText.text == $"{(int)Stamina.Value}{StaminaManager.kSeparator}{_stamina.displayMax}" && Stamina.Value > 0 && _energy!.maxEnergy > 0
            && _items.Count > 0 && _items.TrueForAll(item => item.quantityObj.ActiveSelf) && UserShop.FindShopItems(kRotatingShop).Count == 3);
        Step("open the exchange", () => _exchange = SoulstoneExchangePopup.Show());
        WaitFrames("the exchange shows", 30);
        Step("step CGC and ZEK", () =>
        {
            _exchange!.cGCIncrease.Click();
            _exchange.cGCIncrease.Click();
            _exchange.zEKIncrease.Click();
        });
        Assert("the preview gives the stones of 120 CGC and 10 ZEK", () => _exchange!.soulStoneText.text == "3");
        WaitFrames("the preview shows", 40);
        Step("exchange", () => _exchange!.OnConfirm());
        WaitUntil("the backend exchanged", () => _exchange!.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the balances are the backend's", () => CGC.Value == 130 && ZEK.Value == 15);
        WaitFrames("the balances count", 70);
        Step("choose again", () =>
        {
            _exchange!.cGCIncrease.Click();
            _exchange.zEKIncrease.Click();
        });
    }

    private static async Task ClaimAndRead()
    {
        await ShowcaseGiftMail.SendAndClaim("Exchange gifts", "CGC, ZEK and soul stones to try the exchange.", s_gifts);
        for (var play = 0; play < kCampaignPlays; play++)
        {
            await GameService.CampaignMapStart(1, 1);
        }
        await GameService.GetListItemShop();
        await GetHeroesData.ReloadHeroesAfterBuy();
        UserShop.Ins.UpdateLogin();
        UserQuest.Ins.UpdateLogin();
        // As after the boot's service-data read: the stamina display polls the backend when it shows.
        GameGlobals.StaminaSynced = true;
    }

    private void Draw()
    {
        var look = UiLook.Default;
        var cover = UiFactory.Image(Screen, "Soul-stone shop", new Color(24, 30, 50));
        cover.RectTransform.Fill(0, 0, 150, 0);
        _stamina = StaminaManager.Build(cover, new Vector2(0, 1), new Vector2(20, -16));
        _energy = EnergyManager.Build(cover, new Vector2(0, 1), new Vector2(340, -16), kDailyQuests);
        Heading(cover, "Soul-stone items", -100);
        var entries = (GameService.ShopItemSoulstoneDatas ?? []).OrderBy(static entry => entry.price).ToList();
        foreach (var (entry, i) in entries.Select((entry, i) => (entry, i)))
        {
            var item = ShopItemSoulstone.Build(cover, new Vector2(20 + i * (ShopItemSoulstone.kSize.X + 14), -140));
            item.SetData(entry);
            _items.Add(item);
        }
        Heading(cover, "Hero shop refresh", -770);
        _refresh = SoulStoneRefresh.Build(cover, new Vector2(0, 1), new Vector2(270, -760));
        Heading(cover, "Rotating market", -836);
        _rotatingTime = UiFactory.Label(cover, string.Empty, 22, look.Header, TextAnchor.MiddleLeft, "Next draw");
        _rotatingTime.RectTransform.At(new Vector2(0, 1), new Vector2(270, -836), new Vector2(260, 32));
        _rotatingTime.SceneObject.AddComponent<TickInterval>();
        var countdown = _rotatingTime.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = _rotatingTime;
        if (UserShop.Find(kRotatingShop) is { } shop)
        {
            countdown.StartWithDuration((float)shop.LastSeconds);
            foreach (var (item, i) in shop.ShopItems.Select((item, i) => (item, i)))
            {
                RotatingTile(cover, item, new Vector2(20 + i * 180, -876));
            }
        }
    }

    private static void RotatingTile(Component parent, ShopItem item, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var tile = UiFactory.Image(parent, "Rotating item", look.Row, 14);
        tile.RectTransform.At(new Vector2(0, 1), topLeft, new Vector2(166, 120));
        ItemIcon.Draw(UiFactory.Element(tile, "Icon").At(new Vector2(0, 1), new Vector2(10, -10), new Vector2(48, 48)), ItemType.IGC, 48);
        var amount = UiFactory.Label(tile, "x" + item.ContentValue.ToString(CultureInfo.InvariantCulture), 22, look.Text, TextAnchor.MiddleLeft);
        amount.bold = true;
        amount.RectTransform.At(new Vector2(0, 1), new Vector2(66, -18), new Vector2(96, 30));
        var stock = UiFactory.Label(tile, "left " + item.quantity.ToString(CultureInfo.InvariantCulture), 18, new Color(190, 200, 230), TextAnchor.MiddleLeft);
        stock.RectTransform.At(new Vector2(0, 1), new Vector2(66, -46), new Vector2(96, 24));
        var price = UiFactory.Image(tile, "Price", look.ListBackground, 10);
        price.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(146, 40));
        PriceIcon.Show(UiFactory.Element(price, "Coin").At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(28, 28)), (int)PriceCurrency.SoulStone, 28);
        var value = UiFactory.Label(price, (item.Price?.value ?? 0).ToString(CultureInfo.InvariantCulture), 22, Color.White, TextAnchor.MiddleRight);
        value.bold = true;
        value.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(90, 32));
    }

    private static void Heading(Component parent, string text, float top)
    {
        var label = UiFactory.Label(parent, text, 26, UiLook.Default.Header, TextAnchor.MiddleLeft, text);
        label.bold = true;
        label.RectTransform.At(new Vector2(0, 1), new Vector2(20, top), new Vector2(240, 32));
    }
}
