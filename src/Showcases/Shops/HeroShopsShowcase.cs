using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.lobby.popups;
using game.shop.heroshop;
using game.shop.offers;
using game_service;
using kolra;
using kolra.util;
using Showcases.Heroes;
using Showcases.LiveEvents;

namespace Showcases.Shops;

/// <summary>
/// The hero shops on the local backend, drawn over the signed-in daily shop: the daily hero shop's cards with their
/// class, origin, rarity, target mode, equipment, runes and gold or store prices, the premium heroes' cards, and the
/// flash sale's button counting down beside its heroes. A gold hero is bought after its confirmation and joins the
/// collection.
/// </summary>
public sealed class HeroShopsShowcase : SignedInShopShowcase
{
    private readonly List<ShopHeroItem> _daily = [];
    private ShopPremiumManager? _premium;
    private FlashSaleButton? _flashButton;
    private ShopEventManager? _flash;
    private ShopHeroItem? _bought;

    public override string Name => "shop/heroes";

    public override string Description => "The daily and premium hero cards and the flash sale counting down, where a gold hero is bought; no way in from the lobby.";

    /// <summary>Completes when the backend work the showcase and its views started has ended.</summary>
    public Task Work => Task.WhenAll(SignedInWork, _flash?.Showing ?? Task.CompletedTask, _bought?.Settled ?? Task.CompletedTask);

    public override void Build(Scene scene)
    {
        SignIn();
        Read("read the hero shops", ReadShops);
        Step("draw the hero shops", DrawShops);
        WaitUntil("the flash sale is shown", () => _flash!.Showing.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the cards are drawn", 5);
        Assert("gold and store prices, premium cards and the flash sale counting down", () =>
            _daily.Any(item => item.buyButton.currencyObj.ActiveSelf) && _daily.Any(item => item.buyButton.iapObj.ActiveSelf)
            && _premium!.premiumList.UIList.Count(group => group.SceneObject.ActiveSelf) == (GameService.ShopPremiumData?.Count ?? 0)
            && _flashButton!.UICountDownTime.Counting && _flash!.eventShop.SceneObject.ActiveSelf);
        Step("buy a gold hero", BuyGoldHero);
        WaitUntil("the confirmation shows", () => Confirmation() is not null, HeroCollectionShowcase.kAnswerFrames);
        Step("confirm", () => Confirmation()!.OnConfirm());
        WaitUntil("the purchase ends", () => _bought!.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the bought hero joined the collection", () =>
            Hero.GetAllHeroes().Exists(card => card.GetServerId == _bought!.data!.heroData.heroId));
        Step("close the success message", () => World.FindAll<ConfirmationPopup>().First(popup => popup.Popup.IsVisible).OnConfirm());
        WaitFrames("the message closes", 30);
    }

    /// <summary>Reads the hero shops, the daily shop redrawn until it holds a gold price and a store price.</summary>
    private static async Task ReadShops()
    {
        await DailyHeroShopRedraw.Until(entries => DailyHeroShopRedraw.HasGoldPrice(entries) && DailyHeroShopRedraw.HasStorePrice(entries));
        await GameService.GetShopPremiumData();
        await GameService.GetShopEventIAPData();
        await GameService.GetPriceHeroShop(GameService.FlashSaleShopCode);
        await GetHeroesData.ReloadHeroesAfterBuy();
    }

    private void DrawShops()
    {
        var cover = UiFactory.Image(Screen, "Hero shops", new Color(24, 30, 50));
        cover.RectTransform.Fill(0, 0, 150, 0);
        cover.SceneObject.AddComponent<HeroesShopManager>();
        var entries = DailyHeroShopRedraw.Entries();
        var affordable = entries.Where(entry => entry.priceData is { packageID.Length: 0 }).Take(2);
        var store = entries.Where(entry => entry.priceData is { packageID.Length: > 0 }).Take(1);
        foreach (var (entry, i) in affordable.Concat(store).Select((entry, i) => (entry, i)))
        {
            var item = ShopHeroItem.Build(cover, new Vector2(20 + i * (ShopHeroItem.kSize.X + 30), -10));
            item.SetData(entry);
            _daily.Add(item);
        }
        _premium = ShopPremiumManager.Build(cover, new Vector2(20, -334));
        _flashButton = FlashSaleButton.Build(cover, new Vector2(460, -344));
        _flash = ShopEventManager.Build(cover, ShopEventGroup.Build(cover, new Vector2(20, -658)), null);
    }

    private void BuyGoldHero()
    {
        _bought = _daily.FirstOrDefault(item => item.buyButton.currencyObj.ActiveSelf)
            ?? throw new ShowcaseFailedException(Name, "hero", "no gold hero is shown");
        _bought.buyButton.OnBuyClicked();
    }

    private static ConfirmationPopup? Confirmation() =>
        World.FindAll<ConfirmationPopup>().FirstOrDefault(popup => !popup.IsDestroyed && popup.onConfirm is not null && popup.cancelButton!.SceneObject.ActiveSelf);
}
