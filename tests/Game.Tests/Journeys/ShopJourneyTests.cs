using System.Globalization;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.lobby.view;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using game.shop.heroshop;
using kolra;
using kolra.userdata.stats;

namespace Game.Tests.Journeys;

/// <summary>
/// The shop page by input: a guest buys hero experience for gold in today's offers, confirming in the popup, and a
/// pouch of gold through the local store's sheet; after each the balances are the backend's, and the messages are
/// closed by their own buttons. A daily-shop hero's information button opens its information popup, which buys it. A pouch cancelled in the store's sheet changes no balance and still pays double.
/// </summary>
[ServicesHost]
public sealed class ShopJourneyTests
{
    private const string kDailyExp = "daily-exp";
    private const string kGoldPouch = "igc-small";
    private const string kStoreBuy = "Confirm purchase";
    private const string kStoreCancel = "Cancel purchase";

    [Fact]
    public void A_guest_buys_in_the_daily_shop_and_a_gold_pack_in_the_store()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var (gold, experience) = (BackendRecords.Balance(game, ItemType.IGC), BackendRecords.Balance(game, ItemType.ExpHero));
        game.Screen.TapTab(LobbyNames.kShopTab);

        var entry = Daily(kDailyExp);
        game.Screen.ScrollTo(entry.buyButton);
        game.Screen.Tap(entry.buyButton);
        game.Screen.TapText(Localization.Get(ScriptTerms.TXT_YES));
        CloseSuccess(game.Screen);
        game.Screen.WaitUntil(() => entry.Settled.IsCompleted && game.Screen.TopPopup() is null, ScreenInput.kShowFrames, "the daily purchase settled");

        Assert.Equal((gold - entry.data!.price, experience + int.Parse(entry.data.data)),
            (BackendRecords.Balance(game, ItemType.IGC), BackendRecords.Balance(game, ItemType.ExpHero)));
        Assert.Equal(BackendRecords.Balance(game, ItemType.IGC), IGC.Value);
        Assert.Equal(BackendRecords.Balance(game, ItemType.ExpHero), HeroExp.Amount);

        gold = BackendRecords.Balance(game, ItemType.IGC);
        var pack = Pack(kGoldPouch);
        var pouch = pack.data!.X2Value ? 2 * pack.data.data : pack.data.data;
        game.Screen.ScrollTo(pack.buyButton);
        game.Screen.Tap(pack.buyButton);
        game.Screen.TapNamed(kStoreBuy);
        CloseSuccess(game.Screen);
        game.Screen.WaitUntil(() => pack.Settled.IsCompleted && game.Screen.TopPopup() is null, ScreenInput.kShowFrames, "the store purchase settled");

        Assert.Equal(gold + pouch, BackendRecords.Balance(game, ItemType.IGC));
        Assert.Equal(BackendRecords.Balance(game, ItemType.IGC), IGC.Value);
        Assert.Null(game.Screen.TopPopup());
    }

    [Fact]
    public void A_purchase_cancelled_in_the_store_sheet_changes_no_balance()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        var gold = BackendRecords.Balance(game, ItemType.IGC);
        game.Screen.TapTab(LobbyNames.kShopTab);

        var pack = Pack(kGoldPouch);
        game.Screen.ScrollTo(pack.buyButton);
        game.Screen.Tap(pack.buyButton);
        game.Screen.TapNamed(kStoreCancel);
        game.Screen.WaitFor(Localization.Get(ShopDialogs.kPurchaseFailed));
        game.Screen.TapText(Localization.Get(ScriptTerms.TXT_OK));
        game.Screen.WaitUntil(() => game.Screen.TopPopup() is null, ScreenInput.kShowFrames, "the failure message closed");
        game.Screen.Seconds(1);

        Assert.Equal(gold, BackendRecords.Balance(game, ItemType.IGC));
        Assert.Equal(gold, IGC.Value);
        Assert.True(pack.x2Obj.ActiveSelf);
    }

    [Fact]
    public void A_guest_opens_a_daily_shop_hero_s_information_and_buys_it_there_for_gold()
    {
        using var game = new PlayerGame();
        game.PlayAsGuest();
        game.Screen.TapTab(LobbyNames.kShopTab);
        game.Screen.WaitUntil(() => World.FindAll<ShopHeroItem>().Any(static item => item.IsActiveAndEnabled), ScreenInput.kShowFrames, "the hero shop");
        RefreshUntilGoldHero(game);
        var entry = InformedGoldHero()!;
        var (hero, price) = (entry.data!.heroData, entry.data.priceData!.price);
        game.Backend.Services.Backend.Accounts.Update(UserStatIds.UserId, account => account.Igc += price);
        var gold = BackendRecords.Balance(game, ItemType.IGC);
        var heroes = Hero.GetAllHeroes().Count;

        game.Screen.ScrollTo(entry.infoButton);
        game.Screen.Tap(entry.infoButton);
        game.Screen.WaitUntil(() => game.Screen.TopPopup()?.GetComponent<ShopHeroInfoPopup>() is not null, ScreenInput.kShowFrames, "the hero information");
        var popup = game.Screen.TopPopup()!.GetComponent<ShopHeroInfoPopup>()!;
        Assert.Same(hero, popup.heroData);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), popup.igcPriceText.text);
        game.Screen.Tap(popup.igcBtn.GetComponent<Button>()!);
        CloseSuccess(game.Screen);
        game.Screen.WaitUntil(() => popup.Settled.IsCompleted && game.Screen.TopPopup() is null, ScreenInput.kShowFrames, "the hero bought");

        Assert.Equal(gold - price, BackendRecords.Balance(game, ItemType.IGC));
        Assert.Equal(heroes + 1, Hero.GetAllHeroes().Count);
    }

    /// <summary>Waits for the purchase's success message and closes it with its OK.</summary>
    private static void CloseSuccess(ScreenInput screen)
    {
        screen.WaitFor(Localization.Get(ShopDialogs.kSuccessTitle));
        screen.TapText(Localization.Get(ScriptTerms.TXT_OK));
    }

    /// <summary>A shown daily-shop hero priced in gold whose information button shows; none before the shop's answer.</summary>
    /// <summary>
    /// The daily hero shop is drawn for the player's id and the day, so a draw may hold no hero sold for gold: the
    /// player presses the shop's gold refresh (its gold given on the server first) until one shows.
    /// </summary>
    private static void RefreshUntilGoldHero(PlayerGame game)
    {
        game.Screen.Seconds(1);
        for (var refreshes = 0; InformedGoldHero() is null && refreshes < 8; refreshes++)
        {
            game.Backend.Services.Backend.Accounts.Update(UserStatIds.UserId, account => account.Igc += 100_000);
            var refresh = World.FindAll<RefeshShop>().Single(static button => button.IsActiveAndEnabled && !button.isIAP && !button.isRent);
            game.Screen.ScrollTo(refresh.refreshButton);
            game.Screen.Tap(refresh.refreshButton);
            game.Screen.Seconds(1);
            game.Screen.CloseGreetings(0.5f);
        }
        game.Screen.WaitUntil(() => InformedGoldHero() is not null, ScreenInput.kShowFrames, "a daily-shop hero with its information button");
    }

    private static ShopHeroItem? InformedGoldHero() => World.FindAll<ShopHeroItem>().FirstOrDefault(static item => item.IsActiveAndEnabled
        && item.infoButton.IsActiveAndEnabled && ShopHeroItem.InformationPrice(item.data!) is { isIAP: false });

    private static ShopDailyItem Daily(string id) =>
        World.FindAll<ShopDailyItem>().Single(entry => entry.IsActiveAndEnabled && entry.data?._id == id);

    private static ShopCurrencyItem Pack(string id) =>
        World.FindAll<ShopCurrencyItem>().Single(pack => pack.IsActiveAndEnabled && pack.data?._id == id);
}
