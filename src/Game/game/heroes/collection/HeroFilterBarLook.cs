/*
 * Lays out the filter panel that opens under the hero grid and wires its controls into the filter
 * manager's tabs. Build makes the panel and has Tab make one header with its options per row of
 * s_tabs, adding each result to the manager's lsTab. Slides then takes that finished panel and
 * returns the two animations HeroInventoryControlNode plays when it opens and closes. Slides
 * starts from the position Build set, so it has to run after it, and once per panel, because each
 * call lowers the panel again.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes.gear;
using game.pictures;
using kolra.ui.switchers;

namespace game.heroes.collection;

/// <summary>
/// Builds the filter panel of the hero collection: a row of six tab headers (class, origin, rarity, target, kind and
/// stars), each lit while open or filtering and with an arrow that turns, and under them the open tab's option buttons
/// with the tab's select-all button.
/// </summary>
public static class HeroFilterBarLook
{
    /// <summary>
    /// HeroInventoryView also passes this as showPosition, the height the grid's lower edge rises
    /// to, so panel and grid stay matched when it changes.
    /// </summary>
    public const float kHeight = 360;
    public const float kSlide = 80;

    private const float kHeader = 56;
    private const int kColumns = 5;

    private static readonly Color s_panel = new(26, 30, 50, 245);
    private static readonly Color s_header = new(44, 52, 84);
    private static readonly Color s_lit = new(255, 178, 60);
    private static readonly Color s_option = new(70, 86, 140);

    /// <summary>
    /// The order here is the order of the headers from left to right and of the manager's lsTab.
    /// </summary>
    private static readonly (string Title, FillOptionType[] Options)[] s_tabs =
    [
        ("Class", Range(FillOptionType.Assasin, FillOptionType.Fortune)),
        ("Origin", Range(FillOptionType.Brawler, FillOptionType.Fabled)),
        ("Rarity", Range(FillOptionType.B, FillOptionType.SSR)),
        ("Target", Range(FillOptionType.Front, FillOptionType.Random)),
        ("Kind", Range(FillOptionType.NFT, FillOptionType.Bounty)),
        ("Stars", Enumerable.Repeat(FillOptionType.Star, 6).ToArray()),
    ];

    /// <summary>The panel along the bottom of the parent, hidden until opened; its tabs go into the manager's list.</summary>
    /// <summary>
    /// The panel's slide in (up by <see cref="kSlide"/> from below its place, fading in) and out (back down, fading
    /// out); the panel waits below its place for its first slide in.
    /// </summary>
    public static (UiTweenAnimation Show, UiTweenAnimation Hide) Slides(Image panel)
    {
        var rect = panel.RectTransform;
        rect.anchoredPosition -= new Vector2(0, kSlide);
        var show = panel.SceneObject.AddComponent<UiTweenAnimation>();
        (show.playOnEnable, show.duration, show.move, show.fromAlpha, show.toAlpha) = (false, 0.25f, new Vector2(0, kSlide), 0, 1);
        // Only this animation sets hasOnComplete: HeroInventoryControlNode listens for its end to
        // switch the panel off.
        var hide = panel.SceneObject.AddComponent<UiTweenAnimation>();
        (hide.playOnEnable, hide.hasOnComplete, hide.duration, hide.move, hide.fromAlpha, hide.toAlpha) = (false, true, 0.2f, new Vector2(0, -kSlide), 1, 0);
        return (show, hide);
    }

    /// <summary>
    /// The panel is returned still active; HeroInventoryControlNode switches it off in Awake. Tabs
    /// are appended to lsTab, so a second call with the same manager would add all six again.
    /// </summary>
    public static Image Build(Component parent, HeroesFillterManager manager)
    {
        var panel = UiFactory.Image(parent, "Filter panel", s_panel, 20);
        panel.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(708, kHeight - 12));
        // Margins of 8 at both ends and gaps of 6 leave (708 - 16 - 30) / 6, about 110.3 for each
        // header; the float cast keeps the fraction.
        var width = (708 - 16 - (s_tabs.Length - 1) * 6) / (float)s_tabs.Length;
        for (var i = 0; i < s_tabs.Length; i++)
        {
            manager.lsTab.Add(Tab(panel, s_tabs[i].Title, s_tabs[i].Options, new Vector2(8 + i * (width + 6), -8), width));
        }
        return panel;
    }

    private static HeroesFillterTab Tab(Image panel, string title, FillOptionType[] types, Vector2 position, float width)
    {
        var look = UiLook.Default;
        var header = UiFactory.Button(panel, title + " tab", title, s_header, look);
        header.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 20;
        header.GetComponentInChildren<TextLabel>(includeInactive: true)!.RectTransform.Fill(right: 18);
        header.GetComponent<RectTransform>()!.At(new Vector2(0, 1), position, new Vector2(width, kHeader));
        var arrow = UiFactory.Image(header, "Arrow", Color.White);
        arrow.sprite = Sprite.Of(DrawnPictures.For(DrawnPictures.kArrow));
        // Lets a tap on the arrow reach the header button beneath it.
        arrow.raycastTarget = false;
        arrow.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(width / 2 - 14, 0), new Vector2(18, 18));
        var switcher = header.SceneObject.AddComponent<UISwitcher>();
        var lit = header.SceneObject.AddComponent<UISwitchColorTarget>();
        (lit.on, lit.off) = (s_lit, s_header);
        switcher.targets.Add(lit);

        var options = UiFactory.Element(panel, title + " options").Fill(left: 12, right: 12, top: kHeader + 22, bottom: 12);
        var tab = header.SceneObject.AddComponent<HeroesFillterTab>();
        (tab.button, tab.switcher, tab.arrowTrans) = (header, switcher, arrow.SceneObject.Transform);
        (tab.panelObj, tab.contentsTrans) = (options.SceneObject, options.SceneObject.Transform);
        // Options fill rows of five, 126 apart across and 62 down: the sixth (i = 5) starts the
        // second row at (0, -62).
        for (var i = 0; i < types.Length; i++)
        {
            // All six star options carry the same type, so only their order and this label, "1 ★"
            // to "6 ★", tell them apart.
            var text = types[i] == FillOptionType.Star ? $"{i + 1} ★" : Label(types[i]);
            var button = UiFactory.Button(options, types[i] + " option", text, s_option, look);
            button.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 20;
            button.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(i % kColumns * 126, -(i / kColumns) * 62), new Vector2(118, 52));
            var option = button.SceneObject.AddComponent<FillOption>();
            (option.type, option.toggle) = (types[i], button);
        }
        tab.selectAllBtn = UiFactory.Button(panel, title + " select all", "Select all", look.Button, look);
        tab.selectAllBtn.GetComponentInChildren<TextLabel>(includeInactive: true)!.fontSize = 20;
        tab.selectAllBtn.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-12, 12), new Vector2(150, 48));
        // Keeping the local placement makes the corner offset count from the options area, and the
        // button now shows and hides with it.
        tab.selectAllBtn.SceneObject.Transform.SetParent(options.SceneObject.Transform, worldPositionStays: false);
        return tab;
    }

    private static string Label(FillOptionType type) => type switch
    {
        FillOptionType.Assasin => "Assassin",
        FillOptionType.DragonSoul => "Dragon Soul",
        FillOptionType.NFT => "Token",
        FillOptionType.NonNFT => "Plain",
        _ => type.ToString(),
    };

    /// <summary>
    /// Both ends are included, and the values between come from the enum's numbers, so a member
    /// inserted between them gains a button here.
    /// </summary>
    private static FillOptionType[] Range(FillOptionType first, FillOptionType last) =>
        Enumerable.Range((int)first, last - first + 1).Select(static value => (FillOptionType)value).ToArray();
}
