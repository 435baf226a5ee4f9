using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.decks;
using game.heroes.cards;
using kolra.iap;
using kolra.ui.switchers;
using kolra.ui.tabs;

namespace game.heroes.collection;

/// <summary>
/// The hero collection screen: the grid of the player's cards (those of the deck in use first), a tool row with the
/// filter button, the sort button, the all-switch, the heroes/materials switch and the refresh button, the filter
/// panel that opens under the grid, and the label shown when no card passes the filters. A tap on a card opens its
/// detail, after which the grid is filled again; its treasure tab lists the scroll entries, whose use buttons open the summon screen. Back closes the
/// screen.
/// </summary>
public sealed class HeroInventoryView : Component
{
    private const float kTools = 176;
    private const float kTabsBottom = 92;

    private static readonly Color s_background = new(16, 20, 36);
    private static readonly Color s_bar = new(28, 34, 58);

    private Action<UiView>? _refill;

    public HeroesDeckList Grid { get; private set; } = null!;

    public HeroesFillterManager Filter { get; private set; } = null!;

    public HeroesInventorySort Sort { get; private set; } = null!;

    public HeroInventoryControlNode Control { get; private set; } = null!;

    public SyncHeroData Refresh { get; private set; } = null!;

    public Button AllButton { get; private set; } = null!;

    public Button MaterialsButton { get; private set; } = null!;

    public Button BackButton { get; private set; } = null!;

    /// <summary>The heroes tab and the treasure tab.</summary>
    public UITab Tabs { get; private set; } = null!;

    /// <summary>The treasure tab's scroll entries: common, epic, legendary.</summary>
    public IReadOnlyList<HeroScrollItem> ScrollItems { get; private set; } = [];

    public static HeroInventoryView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Hero collection", sortingOrder: 20);
        canvas.SceneObject.SetActive(false);
        var root = UiFactory.Image(canvas, "Background", s_background);
        root.RectTransform.Fill();
        var view = root.SceneObject.AddComponent<HeroInventoryView>();
        UILocation.Mark(root.SceneObject, ScreenLocations.HeroCollection);
        var title = UiFactory.Label(root, "Heroes", 48, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(28, -20), new Vector2(300, 64));
        view.BackButton = Tool(root, "Back", "Back", new Vector2(1, 1), new Vector2(-20, -26), 130, look.Row);
        view.BackButton.Clicked += () => World.Destroy(canvas.SceneObject);

        var bar = UiFactory.Image(root, "Tools", s_bar, 18);
        bar.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(704, 68));
        var filterButton = Tool(bar, "Filter", "Filter", new Vector2(0, 0.5f), new Vector2(8, 0), 120, look.Button);
        var sortButton = Tool(bar, "Sort", string.Empty, new Vector2(0, 0.5f), new Vector2(136, 0), 150, look.Row);
        view.AllButton = Tool(bar, "All", "All", new Vector2(0, 0.5f), new Vector2(294, 0), 90, look.Row);
        view.MaterialsButton = Tool(bar, "Cards", "Heroes | Materials", new Vector2(0, 0.5f), new Vector2(392, 0), 180, look.Row);
        var refresh = Tool(bar, "Refresh", "Refresh", new Vector2(1, 0.5f), new Vector2(-8, 0), 116, look.Button);

        var scroll = UiFactory.ScrollView(root, "Cards", vertical: true);
        var gridRect = scroll.GetComponent<RectTransform>()!.Fill(left: 2, right: 2, top: kTools, bottom: 6);
        var template = HeroCardViewsHolder.Build(root);
        var grid = scroll.SceneObject.AddComponent<RecyclingGrid>();
        grid.scrollRect = scroll;
        grid.spacing = new Vector2(0, 4);
        grid.padding = new RectOffset(Top: 4, Bottom: 4);
        var empty = UiFactory.Label(root, "No hero matches these filters", 30, new Color(170, 180, 210), name: "Empty");
        empty.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(600, 50));

        var filter = root.SceneObject.AddComponent<HeroesFillterManager>();
        var panel = HeroFilterBarLook.Build(root, filter);
        view.Grid = scroll.SceneObject.AddComponent<HeroesDeckList>();
        (view.Grid.fillterManager, view.Grid.grid, view.Grid.cellTemplate) = (filter, grid, template);
        grid.DataSource = view.Grid;
        view.Grid.onHeroClicked = view.OpenDetail;
        (filter.scrollView, filter.emptyLableObj, filter.allSwitcher) = (view.Grid, empty.SceneObject, Switch(view.AllButton));
        (filter.cardTypeObj, filter.cardTypeSelect) = (view.MaterialsButton.SceneObject, view.MaterialsButton.GetComponentInChildren<TextLabel>(includeInactive: true)!.SceneObject.Transform);
        view.AllButton.Clicked += filter.ResetFill_Click;
        view.MaterialsButton.Clicked += filter.ChangeListCard_Click;
        view.Filter = filter;

        view.Sort = sortButton.SceneObject.AddComponent<HeroesInventorySort>();
        view.Sort.parent = filter;
        foreach (var mode in (HeroSortOption[])[HeroSortOption.Rarity, HeroSortOption.Star])
        {
            var label = UiFactory.Label(sortButton, "Sort: " + mode, 22, look.Text, name: mode + " label");
            label.bold = true;
            label.raycastTarget = false;
            label.RectTransform.Fill();
            label.SceneObject.SetActive(mode == GameGlobals.HeroListSort);
            view.Sort.options.Add(new SortOptions { sortMode = mode, label = label.SceneObject });
        }
        view.Refresh = refresh.SceneObject.AddComponent<SyncHeroData>();
        view.Control = filterButton.SceneObject.AddComponent<HeroInventoryControlNode>();
        (view.Control.filterButton, view.Control.osa, view.Control.inventoryNode) = (filterButton, grid, gridRect);
        (view.Control.filterPanel, view.Control.showPosition) = (panel.SceneObject, HeroFilterBarLook.kHeight);
        (view.Control.showAnim, view.Control.hideAnim) = HeroFilterBarLook.Slides(panel);
        (view.Tabs, view.ScrollItems) = HeroTreasureLook.Build(root, kTabsBottom);
        canvas.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// Opens the card's detail over the screen; once the detail hides, the filter fills the grid again, so the levels
    /// and tiers raised there and the materials spent there show.
    /// </summary>
    public void OpenDetail(Hero hero)
    {
        CardDetailView.Show(hero);
        if (CardDetailView.Current is { } detail)
        {
            _refill ??= _ =>
            {
                if (this.IsAlive())
                {
                    Filter.FillHero();
                }
            };
            detail.View.HideFinished -= _refill;
            detail.View.HideFinished += _refill;
        }
    }

    /// <summary>The switcher that lights the button while on.</summary>
    private static UISwitcher Switch(Button button)
    {
        var switcher = button.SceneObject.AddComponent<UISwitcher>();
        var lit = button.SceneObject.AddComponent<UISwitchColorTarget>();
        (lit.on, lit.off) = (UiLook.Default.Button, UiLook.Default.Row);
        switcher.targets.Add(lit);
        return switcher;
    }

    private static Button Tool(Component parent, string name, string text, Vector2 anchor, Vector2 position, float width, Color color)
    {
        var button = UiFactory.Button(parent, name, text, color, UiLook.Default);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 22;
        button.GetComponent<RectTransform>()!.At(anchor, position, new Vector2(width, 52));
        return button;
    }
}
