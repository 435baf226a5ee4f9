using Engine;
using Engine.UI;
using game.shop.heroshop;
using kolra.boot;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The hero shops on the local backend: a new player signs in (its daily shop redrawn until it holds a gold hero); a
/// hero of the daily shop is bought for gold; a premium hero passes the local store's confirmation panel, is bought
/// there, and joins the collection once the backend has verified the store's receipt; a flash-sale hero's receipt is
/// forged on its way and the backend refuses it.
/// </summary>
public sealed class HeroShopShowcase : Showcase
{
    private HeroShopScreen? _screen;
    private (double Gold, int Cards) _before;

    public override string Name => "shop/purchase";

    public override string Description => "The hero shops: a hero bought for gold, a premium hero through the store, a forged receipt refused; no way in from the lobby.";

    public HeroShopScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = HeroShopScreen.Build();

        Step("sign in and read the hero shops", Screen.SignIn);
        WaitUntil("the shops are shown", Idle, HeroCollectionShowcase.kAnswerFrames);
        Step("draw a daily shop with a gold hero", () => Screen.Begin(() => DailyHeroShopRedraw.Until(DailyHeroShopRedraw.HasGoldPrice)));
        WaitUntil("the daily shop is drawn", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the daily shop, the premium heroes and the flash sale are shown", () =>
            Screen.DailyTiles.Count(tile => tile.Entry is not null) == HeroShopScreen.kDailyTiles
            && Screen.SpecialTiles.Count(tile => tile.Entry is not null) == HeroShopScreen.kSpecialTiles);
        Step("buy a daily hero for gold", () => Press(Screen.DailyTiles.First(tile => tile.Entry?.priceData is { packageID.Length: 0 }).BuyButton));
        WaitUntil("the buy is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the hero is owned, its card arrived and gold was spent", () =>
            Screen.NewCardCount == _before.Cards + 1 && Screen.Gold.Amount < _before.Gold && Screen.DailyTiles.Any(tile => tile.Owned));
        Step("buy a premium hero through the store", () => Press(Screen.SpecialTiles[0].BuyButton));
        WaitUntil("the store asks for confirmation", () => Idle() && Screen.Store.IsShown, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the confirmation is read", 30);
        Step("confirm in the local store", () => Screen.Store.BuyButton.Click());
        WaitUntil("the receipt is verified", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the backend verified the receipt and the premium card arrived", () =>
            Screen.NewCardCount == _before.Cards + 1 && Screen.SpecialTiles[0].Owned);
        Step("buy a flash-sale hero with a forged receipt", () =>
        {
            Screen.ForgeNextReceipt = true;
            Press(Screen.SpecialTiles[HeroShopScreen.kSpecialTiles - 1].BuyButton);
        });
        WaitUntil("the store asks again", () => Idle() && Screen.Store.IsShown, HeroCollectionShowcase.kAnswerFrames);
        Step("confirm in the local store", () => Screen.Store.BuyButton.Click());
        WaitUntil("the forged receipt is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the backend refused the forged receipt and granted nothing", () =>
            Screen.Status.Contains("refused", StringComparison.Ordinal) && Screen.NewCardCount == _before.Cards
            && !Screen.SpecialTiles[HeroShopScreen.kSpecialTiles - 1].Owned);
    }

    private bool Idle() => Screen.Pending is { IsCompleted: true };

    /// <summary>Notes the gold and the new cards, then clicks the button, which must be usable.</summary>
    private void Press(Button button)
    {
        if (!button.IsInteractable())
        {
            throw new ShowcaseFailedException(Name, button.SceneObject.Name, "the button is not usable");
        }
        _before = (Screen.Gold.Amount, Screen.NewCardCount);
        button.Click();
    }
}
