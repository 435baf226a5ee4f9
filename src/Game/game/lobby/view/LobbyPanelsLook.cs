/*
 * Builds the parts of the lobby page that sit over its main content, all in one pass from Build.
 * BuildPanelButton makes a backdrop, a holder with the toggle button and the folding panel, then
 * hands these objects to an OpenBtnPanelButton, which does the opening and closing at run time.
 * After the build the only link back to this code is through the click handlers, which call the
 * view or open the help and support popups. The holder stays inactive until the view has its
 * references, so the wiring must come before the final activation.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.lobby.settings;
using kolra.iap;
using kolra.ui.helpers;

namespace game.lobby.view;

/// <summary>
/// The lobby page's extras: the broadcast ticker across the top, the page's lobby location, and the fold-out panel
/// button under the settings gear, whose panel holds the community link, the shipped help page and customer support,
/// with its notice dot.
/// </summary>
public static class LobbyPanelsLook
{
    public const string kCommunityTerm = "TXT_COMMUNITY";
    public const string kHelpTerm = "TXT_HELP";
    public const string kHelpPage = "help";
    public const int kWebMargin = 65;
    /// <summary>
    /// Passed in both the second and the fourth place of the web view call, so a change here moves
    /// both of those margins.
    /// </summary>
    public const int kWebMarginTop = 100;

    private static readonly Color s_notice = new(230, 50, 50);

    public static void Build(RectTransform page)
    {
        BroadcastDrawerLook.Build(page);
        UILocation.Mark(page.SceneObject, ScreenLocations.Lobby);
        BuildPanelButton(page);
    }

    /// <summary>Opens the shipped help page in the web view with the bar that closes it.</summary>
    public static void OpenHelp()
    {
        WebViewManager.Ins.Open(WebViewManager.kShippedPagesPrefix + kHelpPage, kWebMargin, kWebMarginTop, kWebMargin, kWebMarginTop);
        WebViewPopup.Show();
    }

    /// <summary>
    /// Wires the toggle, its panel and the backdrop into one view, which it returns with the holder
    /// already active.
    /// </summary>
    private static OpenBtnPanelButton BuildPanelButton(RectTransform page)
    {
        var look = UiLook.Default;
        var backdrop = UiFactory.Image(page, "Panel backdrop", new Color(0, 0, 0, 90));
        backdrop.RectTransform.Fill();
        var holder = UiFactory.Element(page, "More").At(new Vector2(0, 1), new Vector2(112, -20), new Vector2(80, 80));
        // Kept inactive while components are added, so that the view does not wake before its
        // animations, panel and notices are assigned.
        holder.SceneObject.SetActive(false);
        var button = UiFactory.Button(holder, "More button", "", look.Row, look);
        button.GetComponent<RectTransform>()!.Fill();
        Dots(button);
        var panel = UiFactory.Image(holder, "Buttons", look.PanelBorder, look.Radius);
        panel.RectTransform.At(new Vector2(0, 1), new Vector2(0, -96), new Vector2(300, 300));
        // Neither fade plays on enable, so activating the holder below does not start one; the
        // view is given both to run.
        var open = panel.SceneObject.AddComponent<UiTweenAnimation>();
        (open.playOnEnable, open.hasOnComplete, open.duration, open.move, open.fromAlpha, open.toAlpha) = (false, true, 0.25f, new Vector2(0, 0), 0, 1);
        var close = panel.SceneObject.AddComponent<UiTweenAnimation>();
        (close.playOnEnable, close.hasOnComplete, close.duration, close.fromAlpha, close.toAlpha) = (false, true, 0.2f, 1, 0);
        // Starts at the opening fade's first alpha, so the panel is invisible until it is first
        // opened.
        panel.SceneObject.AddComponent<CanvasGroup>().alpha = 0;
        // The tops 20, 110 and 200 step by 90; a fourth entry would start at 290 in a panel 300
        // high, so the panel would have to grow.
        var community = Entry(panel, "Community", kCommunityTerm, 20, look);
        // This entry gets its action from the added component, whereas the other two subscribe
        // theirs here.
        community.SceneObject.AddComponent<OpenLinkButton>();
        var help = Entry(panel, "Help", kHelpTerm, 110, look);
        help.Clicked += OpenHelp;
        var support = Entry(panel, "Support", SettingPopup.TXT_SUPPORT, 200, look);
        support.Clicked += static () => CustomerSupportPopup.Show();
        var view = holder.SceneObject.AddComponent<OpenBtnPanelButton>();
        view.notifications = [Notice(community), Notice(help), Notice(support)];
        view.notifyObj = Notice(button);
        view.btnPanel = panel.SceneObject;
        (view.openAnim, view.closeAnim) = (open, close);
        view.panelBG = backdrop.SceneObject;
        view.botGray = UiFactory.Image(button, "Grey", new Color(20, 24, 40, 150), look.Radius).SceneObject;
        view.botGray.GetComponent<RectTransform>()!.Fill();
        view.botGray.SetActive(false);
        backdrop.SceneObject.AddComponent<Button>().Clicked += view.ClosePanel;
        // Reads the state at each press, so it stays right after the backdrop or an entry has
        // closed the panel.
        button.Clicked += () =>
        {
            if (view.isOpen)
            {
                view.ClosePanel();
            }
            else
            {
                view.OpenPanel();
            }
        };
        // Added after the help and support actions, so an entry folds the panel as well as doing
        // its own work.
        foreach (var entry in new[] { community, help, support })
        {
            entry.Clicked += view.ClosePanel;
        }
        holder.SceneObject.SetActive(true);
        return view;
    }

    private static Button Entry(Image panel, string name, string term, float top, UiLook look)
    {
        var entry = UiFactory.Button(panel, name, string.Empty, look.Button, look);
        // The holder is still inactive here, so a search without inactive objects would miss the
        // label.
        entry.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(term);
        UiKitLayout.Strip(entry.GetComponent<RectTransform>()!, top, 76, 20);
        return entry;
    }

    /// <summary>A hidden red notice dot in the top right corner of the element.</summary>
    private static SceneObject Notice(Component parent)
    {
        var dot = UiFactory.Image(parent, "Notice", s_notice, 11);
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(6, 6), new Vector2(22, 22));
        // The dot overhangs the corner and must not take presses meant for the button under it.
        dot.raycastTarget = false;
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }

    /// <summary>Three dots across the middle of the button.</summary>
    private static void Dots(Button button)
    {
        for (var i = -1; i <= 1; i++)
        {
            var dot = UiFactory.Image(button, "Dot", new Color(236, 232, 220), 6);
            // Centres at -18, 0 and 18 with dots 12 wide leave gaps of 6, a row of 48 in the
            // button's 80.
            dot.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(i * 18, 0), new Vector2(12, 12));
            dot.raycastTarget = false;
        }
    }
}
