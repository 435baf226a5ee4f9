using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.lobby.view;
using game.shop;
using game.shop.currencies;
using game.shop.heroshop;
using game.shop.offers;
using game_service;
using kolra;
using kolra.shop;
using kolra.userdata.heroes;
using Showcases.Heroes;
using Showcases.LiveEvents;

namespace Showcases.Shops;

/// <summary>
/// The shop page on the local services: the shop tab's dot lit by the free gold of the shipped daily gifts shop, the daily,
/// soul-stone and limited sections with their hero shops, packs and refresh prices, the premium and best offer
/// carousels sliding to a chosen card, and the rental shop with its token markers and prices, where a hero is hired
/// for ZEK from a gift mail and shows as hired before the hire popup of another hero opens.
/// </summary>
public sealed class ShopPageShowcase : SignedInShopShowcase
{
    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.EZEK, 400)];

    private ShopManager? _page;
    private OfferHeroHirePopup? _hire;
    private HeroCardRentManager? _hired;
    private double _zekBefore;

    public override string Name => "shop/page";

    public override string Description => "The shop page on the local services.";

    public ShopManager Page => _page ?? throw new InvalidOperationException("The page is not built.");

    /// <summary>The work the showcase waits for at each frame.</summary>
    public Task Work => Task.WhenAll(SignedInWork, _page?.Settled ?? Task.CompletedTask, _hire?.Settled ?? Task.CompletedTask);

    public override void Build(Scene scene)
    {
        SignIn();
        Read("claim the gift and read the shops", ClaimAndRead);
        Step("draw the page", () =>
        {
            Screen.SceneObject.SetActive(false);
            _page = ShopManager.Build(LobbyNames.kChestShopId, LobbyNames.kDailyShopId);
        });
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted && Page.Rental.Cards.Any(), HeroCollectionShowcase.kAnswerFrames);
        Assert("the dot, the sections, the refresh prices and the rental cards", () =>
            Page.ShopTab.notify.ActiveSelf && Page.Daily.dailyItems.UIList.Any(static view => view.SceneObject.ActiveSelf)
            && Page.Daily.heroItems.UIList.Any(static view => view.SceneObject.ActiveSelf) && Page.Soulstone.soulstoneItems.List is { Count: > 0 }
            && Page.GoldRefresh.priceText.text == "100" && Page.RentRefresh.priceText.text == "100"
            && Page.SoulstoneRefresh.priceText.text == GameService.ShopRefreshPrice.ToString(CultureInfo.InvariantCulture)
            && Page.Rental.Cards.Any(static card => card.tokenIDObj.ActiveSelf) && Page.Rental.Cards.Any(static card => !card.tokenIDObj.ActiveSelf)
            && Page.Limited.premiumHeroesController.Cards.Count > 0 && Page.Limited.bestOffersController.Cards.Count > 1);
        Step("scroll to the limited offers", () => ScrollTo(Page.Limited.GetComponent<RectTransform>()!));
        WaitFrames("the page scrolls", 20);
        Step("slide to the last best offer", () => Page.Limited.bestOffersController.Labels[^1].Click());
        WaitFrames("the best offers slide", 40);
        Step("slide to the next premium hero", () => Page.Limited.premiumHeroesController.nextButton!.Click());
        WaitFrames("the premium heroes slide", 40);
        Assert("the carousels show their chosen cards", () =>
            Page.Limited.bestOffersController.CurrentIdx == Page.Limited.bestOffersController.Cards.Count - 1
            && Page.Limited.premiumHeroesController.CurrentIdx == 1);
        Step("scroll to the rental shop", () => ScrollTo(Page.Sections["Hero rental"], 420));
        WaitFrames("the page scrolls", 20);
        Step("open the hire popup", () =>
        {
            _hired = Page.Rental.Cards.First(static card => card.data!.Rarity is >= HeroRarity.C and <= HeroRarity.SSR);
            _hired.shopItemBtn.Click();
        });
        WaitUntil("the hire popup shows", () => (_hire = Shown()) is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the popup opens", 30);
        Step("hire for 7 days", () =>
        {
            _zekBefore = ZEK.Value;
            _hire!.btn7d.Click();
        });
        WaitUntil("the rent ends", () => _hire!.Settled.IsCompleted && !_hire.isCheck, HeroCollectionShowcase.kAnswerFrames);
        Assert("the card shows as hired and the ZEK is the backend's", () =>
            _hired!.hiredObj.ActiveSelf && !_hired.shopItemBtn.interactable && ZEK.Value == _zekBefore - _hire!.price7D);
        Step("close the success message", () => World.FindAll<ConfirmationPopup>().First(popup => popup.Popup.IsVisible).OnConfirm());
        WaitFrames("the message closes", 30);
        Step("open the hire popup of another hero", () => Page.Rental.Cards.First(card => card != _hired && card.shopItemBtn.interactable).shopItemBtn.Click());
        WaitFrames("the popup opens", 40);
    }

    private static OfferHeroHirePopup? Shown() => World.FindAll<OfferHeroHirePopup>().FirstOrDefault(static popup => !popup.IsDestroyed && popup.Popup.IsVisible);

    private void ScrollTo(RectTransform section, float above = 0)
    {
        var content = Page.Scroll.content!;
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, -section.anchoredPosition.Y - 10 - above);
    }

    private static async Task ClaimAndRead()
    {
        await ShowcaseGiftMail.SendAndClaim("Rental gift", "ZEK to hire a hero.", s_gifts);
        await GameService.GetListDaiLyShop();
        await GameService.GetListItemShop();
        await GameService.GetShopIAPData();
        await GameService.GetShopPremiumData();
        await GameService.GetShopEventIAPData();
        await GameService.GetPriceHeroShop(GameService.DailyHeroShopCode);
        await GameService.GetPriceHeroShop(GameService.SoulstoneHeroShopCode);
        await GameService.GetOfferShop();
        UserShop.Ins.UpdateLogin();
    }
}
