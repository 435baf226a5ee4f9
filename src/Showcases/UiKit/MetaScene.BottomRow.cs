/*
 * Fills one panel with a five-star rating, two tabs and a navigation button. BuildBottomRow is the
 * way in: it calls BuildRating and BuildTabs, then makes the button itself. The built components
 * land in the public fields, which hold null until it has run.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.meta.badges;
using kolra.ui.navigation;
using kolra.ui.switchers;
using kolra.ui.tabs;
using kolra.util;
using Showcases.Meta;

namespace Showcases.UiKit;

public sealed partial class MetaScene
{
    public UIRating rating = null!;
    public TextLabel ratedText = null!;
    public UITab tabs = null!;
    public UINavigation navigation = null!;

    private void BuildBottomRow(Image panel)
    {
        BuildRating(panel);
        BuildTabs(panel);
        var go = UiFactory.Element(panel, "Navigation").At(new Vector2(1, 0), new Vector2(-12, 10), new Vector2(188, 44));
        // Kept inactive until the id and the button are set, so whatever UINavigation runs on
        // activation finds both.
        go.SceneObject.SetActive(false);
        navigation = go.SceneObject.AddComponent<UINavigation>();
        navigation.navigationId = MetaSampleData.kNavigation;
        navigation.navigationButton = SmallButton(go, "Go", "Go to shop", _look.SecondaryButton, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(188, 44));
        go.SceneObject.SetActive(true);
    }

    private void BuildRating(Image panel)
    {
        var root = UiFactory.Element(panel, "Rating").At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(320, 100));
        rating = root.SceneObject.AddComponent<UIRating>();
        // ToArray runs the builder once per star right away; a lazy sequence would create new
        // buttons each time it was read.
        rating.stars = Enumerable.Range(1, 5).Select(value =>
        {
            var button = UiFactory.Button(root, "Star " + value, "", _look.Row, _look);
            // Stars stand 56 apart, 48 wide with a gap of 8: star 1 starts at 4 and star 5 at 228,
            // ending at 276 inside the 320 of the root.
            button.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(4 + 56 * (value - 1), 0), new Vector2(48, 48));
            UiFactory.Label(button, "★", 30, _look.Placeholder, name: "Unlit").RectTransform.Fill();
            var lit = UiFactory.Label(button, "★", 34, s_star, name: "Lit");
            lit.RectTransform.Fill();
            // The lit glyph lies over the unlit one and is the star's node, so hiding it leaves
            // the dimmer glyph showing.
            var star = button.SceneObject.AddComponent<UIRatingStar>();
            (star.star, star.starNode) = (value, lit.SceneObject);
            return star;
        }).ToArray();
        rating.ratingButton = SmallButton(root, "Rate", "Rate", _look.Button, new Vector2(0, 0), new Vector2(4, 0), new Vector2(100, 40));
        ratedText = Text(root, "", 22, new Vector2(0, 0), new Vector2(118, 0), new Vector2(160, 40), "Rated");
        rating.onRated = stars => ratedText.text = FormattableString.Invariant($"Rated {stars}");
    }

    /// <summary>Two tabs whose labels are navigation targets; the selected one is underlined.</summary>
    private void BuildTabs(Image panel)
    {
        var root = UiFactory.Element(panel, "Tabs").At(new Vector2(1, 1), new Vector2(-12, -8), new Vector2(188, 46));
        var labels = UiFactory.Element(root, "Labels");
        labels.Fill();
        labels.SceneObject.AddComponent<NavigationTabHandler>();
        foreach (var (name, x) in new[] { ("Quests", 0f), ("Shop", 98f) })
        {
            // Two labels of 90 at x 0 and 98 leave a gap of 8 and end at 188, the full width of
            // the root.
            var button = SmallButton(labels, name, name, _look.Row, new Vector2(0, 1), new Vector2(x, 0), new Vector2(90, 38));
            button.disabledColor = Color.White;
            var underline = UiFactory.Image(button, "Underline", s_frame, 2);
            underline.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(70, 5));
            // The unselected colour is clear, so the underline object stays in place and only its
            // colour changes.
            var selected = underline.SceneObject.AddComponent<UISwitchColorTarget>();
            (selected.on, selected.off) = (s_frame, Color.Clear);
            var tab = button.SceneObject.AddComponent<UITabItem>();
            tab.button = button;
            tab.switcher = button.SceneObject.AddComponent<UISwitcher>();
            tab.switcher.targets.Add(selected);
            var target = button.SceneObject.AddComponent<NavigationListener>();
            target.GameEvent = name == "Shop" ? MetaSampleData.kShopTabEvent : "MetaQuestsTab";
        }
        // Added once both labels carry their UITabItem, so the tabs exist whenever UITab first
        // looks into its container.
        tabs = root.SceneObject.AddComponent<UITab>();
        tabs.labelContainer = labels;
    }
}
