/*
 * Checks the flash sale's button, view and shop group against sale data read from the local
 * backend. The constructor loads the heroes and price records into static GameService state, and
 * each test may overwrite that state before Build creates the widgets, or afterwards and then
 * switch a widget off and on. xUnit makes a new instance for each test case, so the fixture and
 * both reads start over each time and Dispose ends them.
 */
using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.shop.heroshop;
using game.shop.offers;
using game_service;
using game_service.records;

namespace Game.Tests.Shop;

/// <summary>The flash sale over loopback: its button, its view's countdown and its heroes with their price records.</summary>
[ServicesHost]
public sealed class FlashSaleTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    /// <summary>
    /// The tests use the loaded heroes and price records without reading them again, so both reads
    /// run here, before any widget is built.
    /// </summary>
    public FlashSaleTests()
    {
        _shop.Backend.Run(GameService.GetShopEventIAPData);
        _shop.Backend.Run(() => GameService.GetPriceHeroShop(GameService.FlashSaleShopCode));
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Sale state has to be set before this call. It settles on the manager's Showing before
    /// returning, so assertions do not look at a group that is still being filled.
    /// </summary>
    private (FlashSaleButton Button, ShopEventManager Manager) Build()
    {
        var button = FlashSaleButton.Build(_shop.Screen, Vector2.Zero);
        var manager = ShopEventManager.Build(_shop.Screen, ShopEventGroup.Build(_shop.Screen, Vector2.Zero), null);
        _shop.Settle(() => manager.Showing);
        return (button, manager);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_heroes_on_sale_the_button_and_the_group_are_hidden(bool listMissing)
    {
        // A null list and an empty one are separate cases, and both have to hide the button's
        // container and the group.
        GameService.ShopEventIAPData = listMissing ? null : [];

        var (button, manager) = Build();

        Assert.Equal((false, false), (button.flashSaleContainer.ActiveSelf, manager.eventShop.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_backends_sale_shows_its_heroes_as_store_priced_entries_and_the_button_counts_down_to_the_end()
    {
        var (button, manager) = Build();

        // Rows that are not active are left out, so only what the player would see is compared.
        var shown = manager.eventShop.heroList.UIList.Where(item => item.SceneObject.ActiveSelf).ToList();
        // The sequences are compared in order, so the rows must follow the backend's list as well
        // as hold the same heroes.
        Assert.Equal(GameService.ShopEventIAPData!.Select(hero => hero._id), shown.Select(item => item.data!.heroData._id));
        Assert.All(shown, item => Assert.Equal((GameService.FlashSaleShopCode, item.data!.heroData.gen), (item.data.priceData!.shopCode, item.data.priceData.gen)));
        Assert.All(shown, item => Assert.True(item.buyButton.iapObj.ActiveSelf));
        Assert.True(button.UICountDownTime.Counting);
        GameService.FlashSaleConfig = new FlashSaleConfig { toDate = Time.UtcNow.AddHours(2).ToString("O", CultureInfo.InvariantCulture) };
        // The end date was changed under a button that is already counting; switching it off and
        // on makes it read the new date.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        // Two hours are 7200 seconds; the allowance of two covers the time that passes between
        // writing the date and reading the countdown.
        Assert.InRange(button.UICountDownTime.Seconds, 7200 - 2, 7200);
    }

    [Fact]
    public void Two_heroes_of_one_rarity_share_the_first_price_record_of_that_rarity()
    {
        var hero = GameService.ShopEventIAPData![0];
        GameService.ShopEventIAPData = [hero, new RemoteHeroData { _id = "twin", heroId = hero.heroId, gen = hero.gen }];
        HeroShopPriceData First(string id) => new() { _id = id, shopCode = GameService.FlashSaleShopCode, gen = hero.gen, price = 1, currency = 3, packageID = "hero_flash_sr" };
        // A record of another gen comes ahead of two matching ones: choosing by position would
        // give "other", letting the last match win would give "second", and only the first match
        // by gen gives "first" to both heroes.
        GameService.HeroFlashSalePriceDatas = [new HeroShopPriceData { _id = "other", gen = hero.gen + 1 }, First("first"), First("second")];

        var (_, manager) = Build();

        Assert.Equal(["first", "first"], manager.eventShop.heroList.UIList.Where(item => item.SceneObject.ActiveSelf).Select(item => item.data!.priceData!._id));
    }

    [Fact]
    public void The_view_and_the_group_show_the_banner_picture_the_backend_serves_and_a_picture_not_had_hides_the_views_banner()
    {
        var (button, manager) = Build();
        var view = FlashSaleView.AddTo(UiFactory.Image(_shop.Screen, "Flash sale view", Color.Black));
        button.FlashSaleClick();
        _shop.Backend.Host.Step();
        _shop.Settle(() => view.Loading);
        // Kept in locals because the second half of the test changes the banner and loads the view
        // again.
        var shown = (view.Banner.ActiveSelf, view.bannerImage.sprite?.Texture.Width, manager.eventShop.banner.sprite?.Texture.Width);
        var counting = view.countDownTime.Counting;
        // Only the picture's name changes. If the served value did not hold the old name, Replace
        // would leave it as it was and the last assertion would fail.
        GameService.FlashSaleConfig!.banner = GameService.FlashSaleConfig.banner.Replace("flash_sale_autumn", "no_such_banner", StringComparison.Ordinal);
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        _shop.Settle(() => view.Loading);

        Assert.Equal((true, 640, 640), shown);
        Assert.True(counting);
        Assert.False(view.Banner.ActiveSelf);
    }

    [Fact]
    public void A_past_end_date_starts_no_countdown_while_the_sale_still_shows()
    {
        // The end lies one minute back. It stops only the countdown; the container and the group
        // still show because the hero list is untouched.
        GameService.FlashSaleConfig = new FlashSaleConfig { toDate = Time.UtcNow.AddMinutes(-1).ToString("O", CultureInfo.InvariantCulture) };

        var (button, manager) = Build();

        Assert.Equal((true, false, true), (button.flashSaleContainer.ActiveSelf, button.UICountDownTime.Counting, manager.eventShop.SceneObject.ActiveSelf));
    }
}
