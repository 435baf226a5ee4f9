using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.models;
using game.shop;

namespace game.decks;

/// <summary>
/// The player's decks on one screen: the three deck tabs with their rows of slots (the selected tab is the deck in
/// use), the deck in use standing as 3D heroes, its earn rate, and the hero grid below with the deck's heroes first.
/// A tap on a card of the grid opens the hero-placing popup for that hero.
/// </summary>
public sealed class DeckScreen : Component
{
    private const float kRowSlot = 112;
    private const float kColumn = 128;

    private static readonly Color s_background = new(18, 22, 38);
    private static readonly Color s_band = new(30, 36, 60);
    private static readonly Color s_stage = new(40, 48, 82);
    private static readonly Color s_earn = new(22, 60, 100);

    public UIDecks Decks { get; private set; } = null!;

    public UIDeck3D Deck3D { get; private set; } = null!;

    public UIDeckEarnRate EarnRate { get; private set; } = null!;

    public HeroesDeckList HeroList { get; private set; } = null!;

    /// <summary>The popup the last tap on the grid opened; none before.</summary>
    public ChangeHeroDeckPopup? Popup { get; private set; }

    public static DeckScreen Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Deck screen");
        var root = UiFactory.Image(canvas, "Background", s_background);
        root.RectTransform.Fill();
        root.raycastTarget = false;
        var screen = root.SceneObject.AddComponent<DeckScreen>();
        var title = UiFactory.Label(root, "Decks", 48, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(28, -20), new Vector2(300, 64));
        screen.EarnRate = EarnBadge(root);
        var tabs = UiFactory.Element(root, "Deck tabs").At(new Vector2(0.5f, 1), new Vector2(0, -100),
            new Vector2(680, DeckLook.kTabHeight + 10 + kRowSlot + 20));
        screen.Decks = DeckLook.Tabs(tabs, static (page, i) =>
        {
            var band = UiFactory.Image(page, "Band", s_band, 18);
            band.RectTransform.Fill();
            band.raycastTarget = false;
            DeckLook.Row(page, $"Deck {i + 1} row", GameConfig.Ins?.deskSize ?? 5, kRowSlot, 14, 84);
        });
        screen.Deck3D = Stage(root);
        screen.HeroList = Grid(root, screen);
        return screen;
    }

    /// <summary>The earn rate in the top right corner: a badge (hidden while the deck earns nothing) with the eCGC icon and the rate.</summary>
    private static UIDeckEarnRate EarnBadge(Image root)
    {
        var holder = UiFactory.Element(root, "Earn rate").At(new Vector2(1, 1), new Vector2(-24, -26), new Vector2(250, 52));
        holder.SceneObject.SetActive(false);
        var earn = holder.SceneObject.AddComponent<UIDeckEarnRate>();
        var badge = UiFactory.Image(holder, "Badge", s_earn, 24);
        badge.RectTransform.Fill();
        badge.raycastTarget = false;
        var icon = UiFactory.Element(badge, "eCGC icon").At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(40, 40));
        ItemIcon.Draw(icon, ItemType.ECGC, 40);
        earn.eCGCObj = badge.SceneObject;
        earn.eCGCText = UiFactory.Label(badge, "", 24, Color.White, TextAnchor.MiddleLeft, "eCGC text");
        earn.eCGCText.RectTransform.Fill(left: 54, right: 8);
        holder.SceneObject.SetActive(true);
        return earn;
    }

    /// <summary>The deck in use on a stage: one 3D hero per slot with its name plate and a button that opens its detail.</summary>
    private static UIDeck3D Stage(Image root)
    {
        var stage = UiFactory.Image(root, "Deck in use", s_stage, 24);
        stage.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -312), new Vector2(680, 300));
        stage.raycastTarget = false;
        var caption = UiFactory.Label(stage, "Deck in use", 24, new Color(180, 196, 230), name: "Caption");
        caption.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(300, 32));
        var slots = GameConfig.Ins?.deskSize ?? 5;
        var width = slots * kColumn + (slots - 1) * 4;
        for (var i = 0; i < slots; i++)
        {
            var x = -width / 2 + kColumn / 2 + i * (kColumn + 4);
            var view = DeckLook.HeroView(stage, $"Hero {i + 1}", new Vector2(x, 8), new Vector2(kColumn, kColumn * 4 / 3 * 1.55f));
            DetailButton(stage, view, new Vector2(x + kColumn / 2 - 26, 14));
        }
        return stage.SceneObject.AddComponent<UIDeck3D>();
    }

    /// <summary>A small button at the bottom corner of a 3D hero that opens the shown hero's detail.</summary>
    private static void DetailButton(Image stage, UIHero3D view, Vector2 position)
    {
        var button = UiFactory.Button(stage, view.Name + " detail", "i", new Color(62, 72, 104), UiLook.Default);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 22;
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), position, new Vector2(40, 40));
        button.SceneObject.AddComponent<Hero3DDetailShowManager>().uiHero3D = view;
    }

    private static HeroesDeckList Grid(Image root, DeckScreen screen)
    {
        var scroll = UiFactory.ScrollView(root, "Heroes", vertical: true);
        scroll.GetComponent<RectTransform>()!.Fill(left: 8, right: 8, top: 624, bottom: 8);
        var template = HeroCardViewsHolder.Build(root);
        var grid = scroll.SceneObject.AddComponent<RecyclingGrid>();
        grid.scrollRect = scroll;
        grid.spacing = new Vector2(2, 6);
        grid.padding = new RectOffset(Top: 6, Bottom: 6);
        var filter = scroll.SceneObject.AddComponent<HeroesFillterManager>();
        var list = scroll.SceneObject.AddComponent<HeroesDeckList>();
        (list.fillterManager, list.grid, list.cellTemplate, filter.scrollView) = (filter, grid, template, list);
        grid.DataSource = list;
        list.onHeroClicked = hero => screen.Place(hero);
        return list;
    }

    /// <summary>Opens the hero-placing popup for the hero; the grid lists its cards again once the popup closes.</summary>
    public ChangeHeroDeckPopup Place(Hero hero)
    {
        var popup = ChangeHeroDeckPopup.Show(hero);
        popup.onHide += () => HeroList.fillterManager.FillHero();
        Popup = popup;
        return popup;
    }
}
