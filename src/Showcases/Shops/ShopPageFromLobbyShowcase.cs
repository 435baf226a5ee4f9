using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.lobby.popups;
using game.lobby.view;
using game.shop;
using game.shop.chests;
using game.shop.offers;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// A showcase of the lobby's shop page, entered as a new guest: a gift mail claimed on the local services brings the
/// balances the showcase spends (where it spends any), then the lobby's shop tab opens the page, and the steps go on
/// once its sections are read.
/// </summary>
public abstract class ShopPageFromLobbyShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const float kDailyOffersHeight = 420;

    private ShopManager? _page;
    private Task _claiming = Task.CompletedTask;

    /// <summary>The shop page the lobby opened.</summary>
    public ShopManager Page => _page ?? throw new InvalidOperationException("The shop page is not open.");

    /// <summary>The steps from the boot to the shop page, its sections read, with the gifts of the mail claimed on the way.</summary>
    protected void EnterShopPage(string giftTitle, string giftMessage, (int ItemId, int Value)[] gifts)
    {
        EnterLobbyAsGuest();
        OpenShopPage(giftTitle, giftMessage, gifts);
    }

    /// <summary>The steps from the lobby, its greetings closed, to the shop page, with the gifts of the mail claimed on the way.</summary>
    protected void OpenShopPage(string giftTitle, string giftMessage, (int ItemId, int Value)[] gifts)
    {
        Step("claim the gift mail", () => _claiming = ShowcaseGiftMail.SendAndClaim(giftTitle, giftMessage, gifts));
        WaitUntil("the gifts are claimed", () => _claiming.IsCompleted, kWaitFrames);
        OpenShopPage();
    }

    /// <summary>
    /// The steps that open the shop page by the lobby's shop tab and wait for it to show, with the page's own slide to
    /// the day's free gift or an openable chest ended, so that a scroll of the showcase's is not undone by it.
    /// </summary>
    protected void OpenShopPage()
    {
        TapNamed("open the shop page by its tab", LobbyNames.kShopTab);
        WaitUntil("the shop page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kShopTab && !LobbyView.Ins.pages.smoothMoving
            && (_page = World.FindFirst<ShopManager>()) is { IsActiveAndEnabled: true }, kWaitFrames);
        WaitUntil("the page's slide to its first section ends", () => !Tweens.IsTweening(Page.Scroll.content!), kWaitFrames);
    }

    /// <summary>Whether the page's sections are read and the daily heroes show.</summary>
    protected bool DailyHeroesRead => Page.Settled.IsCompleted && Page.Daily.heroItems.UIList.Any(static item => item.IsActiveAndEnabled);

    /// <summary>
    /// The step that waits for the daily heroes to hold what <paramref name="found"/> looks for, pressing the gold
    /// hero shop's paid refresh whenever a shown list lacks it (the draw is the guest's own) and the last refresh has
    /// had a second to show its list.
    /// </summary>
    protected void RefreshDailyHeroesUntil(string name, Func<bool> found) => WaitUntil(name, new DailyHeroRefresher(this, found).Tick, 4 * kWaitFrames);

    private sealed class DailyHeroRefresher(ShopPageFromLobbyShowcase showcase, Func<bool> found)
    {
        private const int kShowFrames = 60;

        private readonly PointerPress _press = new();
        private int _quietFrames;

        public bool Tick()
        {
            if (_press.Pressing)
            {
                _press.Tick();
                _quietFrames = 0;
                return false;
            }
            if (found())
            {
                return true;
            }
            var page = showcase.Page;
            if (showcase.DailyHeroesRead && ++_quietFrames >= kShowFrames && page.GoldRefresh.refreshButton is { } refresh && ScreenWidgets.Reachable(refresh))
            {
                _press.Start(refresh);
            }
            return false;
        }
    }

    /// <summary>The steps on the open shop page that wait for its sections and scroll to the chests.</summary>
    protected void ScrollToChests()
    {
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the page scrolls to the day's free gift", 40);
        Step("scroll to the chests", () => ScrollTo(Page.Sections[ShopChestGroup.kTitle]));
        WaitFrames("the page scrolls", 20);
    }

    /// <summary>The steps that press the chest's buy button and then the confirmation's.</summary>
    protected void BuyChest(int chestId)
    {
        Tap("buy the chest", () => Chest(chestId)?.buyButton);
        Tap("confirm the purchase", static () => Visible<ConfirmationPopup>()?.confirmButton);
    }

    /// <summary>The chest section's item of the chest; none while it does not show.</summary>
    protected ShopChestItem? Chest(int chestId) => Page.Chests.chestList.UIList.FirstOrDefault(item => item.detail?.contentId == chestId);

    /// <summary>The slot of the best offer carousel that shows the pack; none while no card shows it.</summary>
    protected OfferPackSlot? OfferSlot(string packId) => Page.Limited.bestOffersController.Cards
        .Select(static card => card.GetComponentInChildren<OfferPackSlot>())
        .FirstOrDefault(slot => slot?.data?._id == packId);

    /// <summary>The best offer confirmation shown; none while none is.</summary>
    protected static BestOfferConfirmPopup? ShownBestOffer() =>
        World.FindAll<BestOfferConfirmPopup>().FirstOrDefault(static popup => !popup.IsDestroyed && popup.Popup.IsVisible);

    /// <summary>Scrolls the page so that the section's top stands just below the page's top, or the given pixels lower.</summary>
    protected void ScrollTo(RectTransform section, float above = 0) => ScrollTo(Page, section, above);

    /// <summary>Scrolls the page to the daily section's gold hero shop, below the day's offers.</summary>
    protected void ScrollToHeroShop() => ScrollTo(Page.Sections["Daily"], -kDailyOffersHeight);

    /// <summary>How many cards of the hero the player's collection holds.</summary>
    protected static int CardsOf(int heroId) => Hero.GetAllHeroes().Count(card => card.GetServerId == heroId);

    /// <summary>Scrolls the shop page so that the section's top stands just below the page's top, or the given pixels lower.</summary>
    public static void ScrollTo(ShopManager page, RectTransform section, float above = 0)
    {
        var content = page.Scroll.content!;
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, -section.anchoredPosition.Y - 10 - above);
    }
}
