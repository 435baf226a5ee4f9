/*
 * Builds a shop panel holding two card carousels and fills them from the lists that GameService
 * holds. Build lays out the panel and both carousels while it is inactive; activating it lets
 * OnEnable subscribe one handler per shop message, and OnDisable takes both away again. The
 * handlers ignore the GameManager they receive: each reads its list from GameService, treats null
 * as empty, and passes it to Fill with a function that builds one card. Whether the premium
 * handler also runs at subscription depends on GameGlobals.LimitedShopFirstOpen, a flag that lives
 * outside the component.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.shop.heroshop;
using game.shop.offers;
using game_service;
using kolra.ui.tabs;

namespace game.shop.daily;

/// <summary>
/// The limited section of the shop page: a carousel of the premium heroes, highest rarity first, and a carousel of
/// the best offer packs in the backend's order, each card with its numbered label. The premium carousel is built on
/// the section's first showing after the start or a logout and afterwards only on
/// <see cref="ShopMessages.PremiumShopChanged"/>; the best offer carousel on every showing and on
/// <see cref="ShopMessages.BestOffersChanged"/>. Each build replaces the carousel's cards and labels and rebuilds it.
/// </summary>
public sealed class UIShopLimitedTab : Component
{
    public static readonly Vector2 kLabelSize = new(44, 36);

    public UIShopCardController premiumHeroesController = null!;
    public UIShopCardController bestOffersController = null!;

    /// <summary>
    /// Kept in a field so that OnDisable passes the same delegate instance that OnEnable
    /// subscribed.
    /// </summary>
    private Action<GameManager>? _premium;
    private Action<GameManager>? _offers;

    public static UIShopLimitedTab Build(Component parent, float top)
    {
        var panel = ShopSectionLook.Panel(parent, "Limited offers", top, Height, new Color(200, 80, 140));
        // Inactive while it is assembled, because OnEnable calls handlers at once and they need
        // both controllers assigned.
        panel.SceneObject.SetActive(false);
        var tab = panel.SceneObject.AddComponent<UIShopLimitedTab>();
        tab.premiumHeroesController = Carousel(panel, "Premium heroes", -ShopSectionLook.kHeaderHeight, ShopPremiumItems.kSize);
        // Starts below the header, the first carousel and a gap of 10; the 20 in Height covers
        // this gap and 10 more at the bottom.
        tab.bestOffersController = Carousel(panel, "Best offers", -(ShopSectionLook.kHeaderHeight + CarouselHeight(ShopPremiumItems.kSize) + 10),
            OfferPackSlot.kSize);
        panel.SceneObject.SetActive(true);
        return tab;
    }

    /// <summary>The section's height: its header and both carousels.</summary>
    public static float Height => ShopSectionLook.kHeaderHeight + CarouselHeight(ShopPremiumItems.kSize) + CarouselHeight(OfferPackSlot.kSize) + 20;

    public void UpdateUIPremiumShop(GameManager _)
    {
        var heroes = GameService.ShopPremiumData ?? [];
        // Comparing b with a gives descending order, so gen 4 comes before gen 2. The sort works
        // in place on the list it was given, and heroes of equal gen have no guaranteed order.
        heroes.Sort(static (a, b) => b.gen.CompareTo(a.gen));
        Fill(premiumHeroesController, heroes, static (parent, hero) => ShopPremiumGroup.Build(parent, Vector2.Zero).SetData(hero));
    }

    public void UpdateUIBestOfferShop(GameManager _) =>
        Fill(bestOffersController, GameService.OfferShopDatas ?? [], static (parent, pack) => OfferPackSlot.Build(parent, Vector2.Zero).SetData(pack));

    protected override void OnEnable()
    {
        _premium ??= UpdateUIPremiumShop;
        // The flag is read as an argument here, before the next line clears it; clearing it first
        // would skip the initial premium build.
        GameBroker.SubscribeAction(ShopMessages.PremiumShopChanged, _premium, callNow: GameGlobals.LimitedShopFirstOpen);
        GameGlobals.LimitedShopFirstOpen = false;
        GameBroker.SubscribeAction(ShopMessages.BestOffersChanged, _offers ??= UpdateUIBestOfferShop, callNow: true);
    }

    protected override void OnDisable()
    {
        ShopMessages.Unsubscribe(ShopMessages.PremiumShopChanged, _premium!);
        ShopMessages.Unsubscribe(ShopMessages.BestOffersChanged, _offers!);
    }

    /// <summary>Replaces the carousel's cards and labels by one card and one label per element, then rebuilds it.</summary>
    private static void Fill<T>(UIShopCardController carousel, List<T> elements, Action<Component, T> card)
    {
        // Old cards and labels must go first, since the new ones are added to the same containers.
        Clear(carousel.CardContainer);
        Clear(carousel.LabelContainer);
        var cards = carousel.CardContainer.SceneObject.GetComponent<RectTransform>()!;
        var labels = carousel.LabelContainer.SceneObject.GetComponent<RectTransform>()!;
        for (var i = 0; i < elements.Count; i++)
        {
            // Every holder sits at the same centre and takes the container's size, which Carousel
            // set to one card.
            var holder = UiFactory.Element(cards, "Card " + (i + 1)).At(new Vector2(0.5f, 0.5f), Vector2.Zero, cards.sizeDelta);
            holder.SceneObject.AddComponent<UITabContent>();
            card(holder, elements[i]);
            var label = UiFactory.Button(labels, "Label " + (i + 1), (i + 1).ToString(CultureInfo.InvariantCulture), carousel.unselectedColor);
            // Labels run from the left with a gap of 8: at a width of 44, the third (i = 2) starts
            // at x = 104.
            label.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), new Vector2(i * (kLabelSize.X + 8), 0), kLabelSize);
        }
        // Comes after the loop so that the controller sees the complete set, and also runs for an
        // empty list.
        carousel.Rebuild();
    }

    private static void Clear(Transform container)
    {
        // Runs from the last child down, because immediate destruction shifts the indices of later
        // children.
        for (var i = container.ChildCount - 1; i >= 0; i--)
        {
            World.DestroyImmediate(container.GetChild(i).SceneObject);
        }
    }

    /// <summary>
    /// The extra 20 is 10 below the label row and 10 between it and the card: a card 300 high gives
    /// 300 + 36 + 20 = 356.
    /// </summary>
    private static float CarouselHeight(Vector2 card) => card.Y + kLabelSize.Y + 20;

    private static UIShopCardController Carousel(Component panel, string name, float top, Vector2 card)
    {
        var look = UiLook.Default;
        var root = UiFactory.Element(panel, name).At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(ShopSectionLook.kWidth, CarouselHeight(card)));
        var carousel = root.SceneObject.AddComponent<UIShopCardController>();
        var cards = UiFactory.Element(root, "Cards").At(new Vector2(0.5f, 1), Vector2.Zero, card);
        cards.SceneObject.AddComponent<RectMask>();
        carousel.CardContainer = cards.SceneObject.Transform;
        var labels = UiFactory.Element(root, "Labels").At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(card.X, kLabelSize.Y));
        carousel.LabelContainer = labels.SceneObject.Transform;
        carousel.prevButton = UiFactory.Button(root, "Previous", "<", look.Button, look);
        // The 28 is half the button's height, which centres it on the card's middle.
        carousel.prevButton.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(20, -card.Y / 2 + 28), new Vector2(56, 56));
        carousel.nextButton = UiFactory.Button(root, "Next", ">", look.Button, look);
        carousel.nextButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -card.Y / 2 + 28), new Vector2(56, 56));
        carousel.emptyText = UiFactory.Label(root, "Nothing on offer right now", 22, look.Text);
        carousel.emptyText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -card.Y / 2), new Vector2(400, 40));
        return carousel;
    }
}
