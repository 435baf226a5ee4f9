/*
 * Creates the summon screen's widgets and connects them to a ScrollSummonView, which does the
 * summoning, claiming and redrawing. ScrollSummonView.Open calls Build only when no view of that
 * name is found. For each scroll kind Panel makes the widgets and returns them as a Kind; Build
 * then copies the milestone widgets into the view's fields, and Wire ties the four buttons to the
 * view's methods. The balance is not handed to the view, as its own UICurrency component shows it.
 * The order common, epic, legendary runs through the arrays and the assignments and must stay the
 * same in all of them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using game.shop.currencies;
using kolra.data.definitions;
using kolra.iap;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.heroes.summon;

/// <summary>
/// Builds the summon screen on a canvas of its own, hidden: a title with the back button, and a panel per scroll kind
/// in the kind's colour with its scroll icon and balance, the single and multiple summon buttons, and the milestone
/// row (count line, bar, claim button with its badge, reward-list button). The summon guide is tied to the screen
/// (<see cref="SummonGuideSetup"/>).
/// </summary>
public static class ScrollSummonViewLook
{
    public const int kSortingOrder = 30;

    private const float kPanelHeight = 330;

    private static readonly Color s_background = new(20, 18, 38);
    private static readonly Color s_barBack = new(16, 14, 28);
    private static readonly Color s_badge = new(230, 50, 50);

    /// <summary>The panel colours of the common, epic and legendary kinds.</summary>
    public static readonly Color[] kKindColors = [new(70, 96, 130), new(112, 60, 160), new(170, 120, 30)];

    /// <summary>
    /// Used for the widget names and also for the visible caption, such as "Epic scroll".
    /// </summary>
    private static readonly string[] s_names = ["Common", "Epic", "Legendary"];

    public static ScrollSummonView Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Summon", kSortingOrder);
        var root = UiFactory.Image(canvas, "Summon screen", s_background);
        root.RectTransform.Fill();
        // The root stays inactive while components are added and filled, so the screen does not
        // become active half built.
        root.SceneObject.SetActive(false);
        var ui = root.SceneObject.AddComponent<UiView>();
        (ui.viewName, ui.startHidden) = (ScrollSummonView.kViewName, true);
        var title = UiFactory.Label(root, "Summon", 48, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(28, -20), new Vector2(300, 64));
        var back = UiFactory.Button(root, "Back", "Back", look.Row, look);
        back.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -26), new Vector2(130, 52));
        // Back hides the view and keeps it, so the next Open can find it by name instead of
        // building a second screen.
        back.Clicked += () => ui.Hide();
        var view = root.SceneObject.AddComponent<ScrollSummonView>();
        UILocation.Mark(root.SceneObject, ScreenLocations.Summon);
        // The index into this array also picks the colour and name in Panel, so a further kind
        // needs an entry in kKindColors and s_names too, or Panel fails with an index out of
        // range.
        var scrolls = new[] { ItemType.CommonScroll, ItemType.EpicScroll, ItemType.LegendaryScroll };
        var kinds = new Kind[scrolls.Length];
        for (var i = 0; i < scrolls.Length; i++)
        {
            kinds[i] = Panel(root, i, scrolls[i], look);
        }
        (view.commonProgressor, view.commonText, view.commonRewardClaim, view.commonRewardTooltip, view.commonRewardNotify) = kinds[0];
        (view.epicProgressor, view.epicText, view.epicRewardClaim, view.epicRewardTooltip, view.epicRewardNotify) = kinds[1];
        (view.legendaryProgressor, view.legendaryText, view.legendaryRewardClaim, view.legendaryRewardTooltip, view.legendaryRewardNotify) = kinds[2];
        Wire(kinds[0], view.SummonSingleCommon, view.SummonMultipleCommon, view.ClaimRewardCommon, view.ShowRewardListCommon);
        Wire(kinds[1], view.SummonSingleEpic, view.SummonMultipleEpic, view.ClaimRewardEpic, view.ShowRewardListEpic);
        Wire(kinds[2], view.SummonSingleLegendary, view.SummonMultipleLegendary, view.ClaimRewardLegendary, view.ShowRewardListLegendary);
        SummonGuideSetup.AddTo(root.SceneObject, kinds[0].Single);
        // Comes last, once the view's fields, the click handlers and the guide are in place.
        // Activating the root is not what opens the screen: startHidden is set, and Open calls
        // Show afterwards.
        root.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// Must run once per kind: the handlers are added, so a second call would make one click start
    /// two summons or two claims.
    /// </summary>
    private static void Wire(Kind kind, Action single, Action multiple, Action claim, Action list)
    {
        kind.Single.Clicked += single;
        kind.Multiple.Clicked += multiple;
        kind.Claim.Clicked += claim;
        kind.List.Clicked += list;
    }

    private static Kind Panel(Component root, int index, ItemType scroll, UiLook look)
    {
        var color = kKindColors[index];
        var panel = UiFactory.Image(root, s_names[index] + " scrolls", color, 24);
        // Panels are stacked downwards in steps of 330 + 20 = 350, so their tops lie at -110, -460
        // and -810 and the last one ends 1140 below the top of the screen.
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -110 - index * (kPanelHeight + 20)), new Vector2(680, kPanelHeight));
        var icon = UiFactory.Element(panel, "Scroll icon").At(new Vector2(0, 1), new Vector2(24, -24), new Vector2(96, 96));
        ItemIcon.Draw(icon, scroll, 96);
        var name = UiFactory.Label(panel, s_names[index] + " scroll", 36, look.Text, TextAnchor.MiddleLeft, "Name");
        name.bold = true;
        name.RectTransform.At(new Vector2(0, 1), new Vector2(140, -24), new Vector2(360, 48));
        Balance(panel, scroll, look);

        var single = SummonButton(panel, "Summon 1", "×1", new Vector2(-160, 0), look);
        // The caption is fixed text, while the number summoned comes from
        // ScrollSummonView.kMultipleCount; change both together.
        var multiple = SummonButton(panel, "Summon 10", "×10", new Vector2(160, 0), look);

        // Empty until ScrollSummonView.ShowKind writes the count and milestone, for example "3 /
        // 10".
        var text = UiFactory.Label(panel, string.Empty, 24, look.Text, TextAnchor.MiddleLeft, "Milestone");
        text.RectTransform.At(new Vector2(0, 0), new Vector2(24, 62), new Vector2(200, 30));
        var bar = UiFactory.Image(panel, "Milestone bar", s_barBack, 10);
        bar.RectTransform.At(new Vector2(0, 0), new Vector2(24, 22), new Vector2(400, 24));
        var fill = UiFactory.Image(bar, "Fill", look.Header, 10);
        fill.RectTransform.Fill(3, 3, 3, 3);
        // A filled image can be drawn in part, which lets the progress bar show a share of it: 3
        // summons of a milestone of 10 arrive as 0.3.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var progressor = bar.SceneObject.AddComponent<UIProgressBar>();
        progressor.image = fill;

        var claim = UiFactory.Button(panel, "Claim", "Claim", look.Button, look);
        claim.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-24, 18), new Vector2(200, 64));
        // As a child of the claim button, the badge also disappears whenever that button is
        // deactivated.
        var notify = UiFactory.Image(claim, "Badge", s_badge, 14);
        notify.RectTransform.At(new Vector2(1, 1), new Vector2(8, 8), new Vector2(28, 28));
        // The badge overlaps the button's corner, so it must not catch clicks meant for the claim
        // button.
        notify.raycastTarget = false;
        UiFactory.Label(notify, "!", 22, Color.White).RectTransform.Fill();
        // Takes the same place as the claim button. ShowKind activates one of the two: claim once
        // the count reaches the milestone, this one below it.
        var list = UiFactory.Button(panel, "Rewards", "Rewards", look.Row, look);
        list.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-24, 18), new Vector2(200, 64));
        return new Kind(progressor, text, claim, list, notify.SceneObject, single, multiple);
    }

    /// <summary>The player's balance of the scroll kind, kept up to date while shown.</summary>
    private static void Balance(Component panel, ItemType scroll, UiLook look)
    {
        var row = UiFactory.Element(panel, "Balance").At(new Vector2(1, 1), new Vector2(-24, -30), new Vector2(150, 40));
        // Inactive while the component is set up, so that UICurrency has its label and currency id
        // before the row is switched on.
        row.SceneObject.SetActive(false);
        var balance = row.SceneObject.AddComponent<UICurrency>();
        balance.valueText = UiFactory.Label(row, string.Empty, 30, look.Text, TextAnchor.MiddleRight, "Value");
        balance.valueText.bold = true;
        balance.valueText.RectTransform.Fill();
        balance.currencyId = ScrollCurrencyId(scroll);
        row.SceneObject.SetActive(true);
    }

    /// <summary>The currency id of the scroll kind's currency; 0 when the game data lacks it.</summary>
    public static CurrencyId ScrollCurrencyId(ItemType scroll)
    {
        // Anything other than the common or epic scroll falls through to the legendary name, so
        // callers must pass one of the three scroll kinds.
        var name = scroll switch
        {
            ItemType.CommonScroll => CommonScroll.CurrencyName,
            ItemType.EpicScroll => EpicScroll.CurrencyName,
            _ => LegendaryScroll.CurrencyName,
        };
        // The 0 covers two cases: no definition asset is present, or the asset has no currency of
        // that name.
        return new CurrencyId(GameDefinitionAsset.Ins?.FindCurrencyByName(name)?.id ?? 0);
    }

    private static Button SummonButton(Component panel, string name, string count, Vector2 position, UiLook look)
    {
        var button = UiFactory.Button(panel, name, "Summon " + count, look.Button, look);
        // Positions count from the panel's centre, raised by 10. At -160 and 160 with a width of
        // 280, the buttons span -300 to -20 and 20 to 300, leaving a gap of 40 between them.
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), position + new Vector2(0, 10), new Vector2(280, 80));
        return button;
    }

    /// <summary>One kind's widgets.</summary>
    private readonly record struct Kind(UIProgressBar Bar, TextLabel Text, Button Claim, Button List, SceneObject Notify, Button Single, Button Multiple)
    {
        /// <summary>
        /// Lets Build assign a kind to five view fields in one statement. The out types are
        /// nullable like those fields, and the order must match the assignments in Build. Single
        /// and Multiple are left out because the view has no fields for them; Wire reads them
        /// directly.
        /// </summary>
        public void Deconstruct(out UIProgressBar? bar, out TextLabel? text, out Button? claim, out Button? list, out SceneObject? notify) =>
            (bar, text, claim, list, notify) = (Bar, Text, Claim, List, Notify);
    }
}
