using Engine;
using Engine.UI;
using game.core;
using game.shop.heroshop;
using kolra;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// A daily-shop hero's information from the lobby's shop page: a new guest claims 3000 gold from a gift mail, opens the
/// shop page by its tab, presses the information button of the first hero priced in gold and buys the hero for gold in
/// its information popup.
/// </summary>
public sealed class ShopHeroInfoShowcase : ShopPageFromLobbyShowcase
{
    private const float kDailyOffersHeight = 420;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 3000)];

    private ShopHeroItem? _entry;
    private ShopHeroInfoPopup? _popup;

    public override string Name => "shop/hero-info";

    public override string Description => "A daily-shop hero's information popup from the shop page's information button, where the hero is bought for gold.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Hero gift", "Gold for a hero.", s_gifts);
        WaitUntil("the daily heroes are read", () => DailyHeroesRead, HeroCollectionShowcase.kAnswerFrames);
        Step("scroll to the hero shop", () => ScrollTo(Page.Sections["Daily"], -kDailyOffersHeight));
        WaitFrames("the page scrolls", 20);
        RefreshDailyHeroesUntil("a hero priced in gold shows its information button", () => (_entry = World.FindAll<ShopHeroItem>().FirstOrDefault(static item =>
            item.IsActiveAndEnabled && item.infoButton.IsActiveAndEnabled && ShopHeroItem.InformationPrice(item.data!) is { isIAP: false })) is not null);
        Tap("open the hero's information", () => _entry!.infoButton);
        WaitUntil("the information popup shows", () => (_popup = World.FindFirst<ShopHeroInfoPopup>()) is { Popup.IsVisible: true }, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the hero", 60);
        Tap("buy the hero for gold", () => _popup!.igcBtn.GetComponent<Button>());
        WaitUntil("the purchase succeeds", () => _popup!.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        TapText("close the success message", static () => Localization.Get(ScriptTerms.TXT_OK));
        WaitFrames("the message closes", 30);
    }
}
