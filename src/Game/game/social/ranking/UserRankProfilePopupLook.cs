/*
 * Builds the object tree of the ranked profile popup from code and hands its parts to the popup
 * component, which then drives them. RegisterOnce files Build under the popup's name, and
 * UserRankProfilePopup.Show calls it before showing, so the entry exists by the time the name is
 * looked up. Build makes the frame and the component, then the tabs with one match view each, the
 * two status lines and the card detail. The match views are added in tab order, because the popup
 * uses the current tab's index to pick both the view and the match.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.pvp;
using game.heroes.popup;
using game.lobby;
using kolra;
using kolra.ui.tabs;

namespace game.social.ranking;

/// <summary>
/// The ranked profile popup in the default look: a bar of match tabs over one match view per tab (each side's name,
/// rank points with the change, and its deck as hero tiles, the opponent's under the player's), a loading and a
/// failure line, the card detail panel over everything with its close button, and a close button.
/// </summary>
public static class UserRankProfilePopupLook
{
    /// <summary>
    /// Fixed, whatever the number of matches a player has. With two matches, index 2 is not below
    /// the count of 2, so picking the third tab ends in OnChangeTab's failure branch.
    /// </summary>
    public const int kMatchTabs = 3;

    private const float kTabHeight = 56;
    private const float kTile = 72;
    private static readonly Vector2 s_size = new(700, 600);
    private static readonly Color s_tabBar = new(20, 24, 40);
    private static readonly Color s_cursor = new(70, 110, 190);
    private static readonly Color s_tile = new(56, 62, 90);
    private static readonly Color s_shade = new(0, 0, 0, 170);

    /// <summary>
    /// Runs on each Show, so the check keeps an entry that already exists under the name instead of
    /// registering again.
    /// </summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(UserRankProfilePopup.kPopupName))
        {
            PopupDatabase.Register(UserRankProfilePopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, s_size, look);
        var popup = root.AddComponent<UserRankProfilePopup>();
        var title = UiFactory.Label(panel, "Ranked matches", 34, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(500, 50));
        var block = UiFactory.Element(panel, "Matches").Fill(20, 20, 76, 100);
        // The whole block, tab bar included, is what the popup hides until a profile is ready, so
        // no tab can be pressed during the first read.
        popup.infoObj = block.SceneObject;
        popup.uiTab = Tabs(block, popup.lsMatchRecord);
        // Both status lines hang on the panel rather than in the block, so they can show while
        // infoObj is hidden. They share one spot, and the popup switches between them.
        popup.loadingObj = Line(panel, "Loading", "Loading...", look.Text).SceneObject;
        popup.failObj = Line(panel, "Failure", "No ranked match to show", look.Header).SceneObject;
        var close = UiFactory.Button(panel, "Close", ScriptLocalization.TXT_OK, look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(220, 70));
        close.SceneObject.AddComponent<PopupCloseButton>();
        // Made last, so that its shade lies over the tabs, lines and close button already on the
        // panel.
        CardDetail(panel, popup);
    }

    private static UITab Tabs(RectTransform block, List<RankUserMatchRecordManager> views)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(block, "Tab bar", s_tabBar, kTabHeight / 2);
        back.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(s_size.X - 40, kTabHeight));
        var cursor = UiFactory.Image(back, "Cursor", s_cursor, kTabHeight / 2 - 6);
        cursor.raycastTarget = false;
        cursor.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, kTabHeight - 12));
        var labels = UiFactory.Element(back, "Labels").Fill();
        var pages = UiFactory.Element(block, "Pages").Fill(top: kTabHeight + 10);
        for (var tab = 0; tab < kMatchTabs; tab++)
        {
            var page = UiFactory.Element(pages, $"Match {tab + 1}").Fill();
            var content = page.SceneObject.AddComponent<UITabContent>();
            views.Add(MatchView(page));
            // Fully transparent, so the cursor behind the labels shows through and marks the tab.
            var button = UiFactory.Button(labels, $"Match {tab + 1} tab", $"Match {tab + 1}", new Color(0, 0, 0, 0), look);
            button.disabledColor = Color.White;
            var rect = button.GetComponent<RectTransform>()!;
            // The cast keeps the division from truncating to 0. Tab 1 spans 1/3 to 2/3 of the 660
            // wide bar, which is 220, and the 6 unit offsets on each side leave 208.
            rect.anchorMin = new Vector2(tab / (float)kMatchTabs, 0);
            rect.anchorMax = new Vector2((tab + 1) / (float)kMatchTabs, 1);
            rect.offsetMin = new Vector2(6, 6);
            rect.offsetMax = new Vector2(-6, -6);
            var item = button.SceneObject.AddComponent<UITabItem>();
            item.button = button;
            item.tabContent = content;
        }
        var tabs = block.SceneObject.AddComponent<UITab>();
        (tabs.labelContainer, tabs.contentContainer, tabs.cursor, tabs.scrollDuration) = (labels, pages, cursor.RectTransform, 0.25f);
        return tabs;
    }

    private static RankUserMatchRecordManager MatchView(RectTransform page)
    {
        var view = page.SceneObject.AddComponent<RankUserMatchRecordManager>();
        // The content sits in a child of the page, so ShowFailure can hide infoContainer without
        // switching off the page, which carries the view and the tab content.
        var info = UiFactory.Element(page, "Info").Fill();
        view.infoContainer = info.SceneObject;
        (view.userNameText, view.userScoreText, view.userTeam) = Side(info, "Player", 0, view.lsUserHeroes);
        (view.oppNameText, view.oppScoreText, view.oppTeam) = Side(info, "Opponent", -170, view.lsUserOppHeroes);
        var versus = UiFactory.Label(info, "VS", 30, UiLook.Default.Header, name: "Versus");
        versus.bold = true;
        // The sides start 170 apart and are 130 high, which leaves a gap of 40, the height of this
        // label.
        versus.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(120, 40));
        return view;
    }

    /// <summary>
    /// Builds one side's row and appends its tiles to the given list in slot order. The name and
    /// score stay empty until the view receives a match.
    /// </summary>
    private static (TextLabel Name, TextLabel Score, SceneObject Team) Side(RectTransform info, string name, float top, List<UIRankDesk> heroes)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(info, name, look.Row, 12);
        back.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top - 8), new Vector2(s_size.X - 40, 130));
        var label = UiFactory.Label(back, string.Empty, 24, look.Header, TextAnchor.MiddleLeft, "Name");
        label.bold = true;
        label.RectTransform.At(new Vector2(0, 1), new Vector2(14, -10), new Vector2(230, 40));
        var score = UiFactory.Label(back, string.Empty, 22, look.Text, TextAnchor.MiddleLeft, "Score");
        score.RectTransform.At(new Vector2(0, 1), new Vector2(14, -60), new Vector2(230, 40));
        // Each card takes 72 + 6 = 78 units, the same step HeroTile uses to place its slots.
        var team = UiFactory.Element(back, "Team").At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(FindOpponentViewBuilder.kCardsPerDeck * (kTile + 6), kTile));
        for (var slot = 0; slot < FindOpponentViewBuilder.kCardsPerDeck; slot++)
        {
            heroes.Add(HeroTile(team, slot));
        }
        return (label, score, team.SceneObject);
    }

    private static UIRankDesk HeroTile(RectTransform team, int slot)
    {
        var origin = UiFactory.Image(team, "Hero " + (slot + 1), s_tile, 12);
        // Half a tile plus 78 per slot: slots 0, 1 and 2 land at 36, 114 and 192.
        origin.RectTransform.At(new Vector2(0, 0.5f), new Vector2(slot * (kTile + 6) + kTile / 2, 0), new Vector2(kTile, kTile));
        var icon = UiFactory.Image(origin, "Portrait", Color.White, 10);
        // Leaves pointer hits to the backdrop, which carries the button.
        icon.raycastTarget = false;
        icon.RectTransform.Fill(6, 6, 6, 6);
        var button = origin.SceneObject.AddComponent<Button>();
        var desk = origin.SceneObject.AddComponent<UIRankDesk>();
        (desk.originBGIcon, desk.heroIcon) = (origin, icon);
        // A press before Setup has given the tile a hero does nothing. Otherwise it stores the
        // hero and notifies the popup, which fills and opens the card detail.
        button.Clicked += desk.OpenHeroDetail;
        return desk;
    }

    private static TextLabel Line(Image panel, string name, string text, Color color)
    {
        var line = UiFactory.Label(panel, text, 28, color, name: name);
        line.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 50));
        return line;
    }

    /// <summary>
    /// The shade holds both the card and its close button, so switching cardDetailObj toggles them
    /// together. It is built active, and the popup's Start hides it. Closing must go through
    /// CloseCardDetail, which also forgets the hero, since OnNotify opens the panel only while it
    /// is hidden and a hero is set.
    /// </summary>
    private static void CardDetail(Image panel, UserRankProfilePopup popup)
    {
        var shade = UiFactory.Image(panel, "Card detail", s_shade, 16);
        shade.RectTransform.Fill();
        // Halving the width left over beside the card gives equal margins: a card 400 wide would
        // get 150 on each side.
        popup.cardDetail = HeroCardPopupLook.Build(shade, new Vector2((s_size.X - HeroCardPopupLook.kSize.X) / 2, -20));
        var close = UiFactory.Button(shade, "Close card", "X", UiLook.Default.Button, UiLook.Default);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-16, -16), new Vector2(64, 64));
        close.Clicked += popup.CloseCardDetail;
        popup.cardDetailObj = shade.SceneObject;
    }
}
