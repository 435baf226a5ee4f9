using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.collection;
using game.liveops.events;
using game.shop;
using game.shop.store;
using game.social.challenge;
using game.social.emoji;
using game.social.tournament;
using kolra.shop;
using kolra.ui.navigation;
using kolra.ui.tabs;
using kolra.util;

namespace game.lobby.view;

/// <summary>
/// Draws the lobby view on a canvas of its own: a tab bar along the bottom (shop with its notification dot, lobby,
/// inventory, challenge, event, emoji, tournament) over sliding pages. The lobby page is see-through over the scene, and
/// a swipe turns the pages from anywhere on it; the shop page holds the shop, the inventory page the hero collection's
/// grid, the event page the event screen, the emoji page the emoji inventory, the tournament page the tournament tab
/// with its lobby offers. The lobby's canvas turns store purchases into the shop's purchase messages while it stands. A
/// navigation's game event of a page's name (<see cref="LobbyNames.kTabNavigationPrefix"/> and the page) presses its
/// label.
/// </summary>
public static class LobbyViewLook
{
    public const float kBarHeight = 96;

    private static readonly Color s_bar = new(22, 28, 48, 235);
    private static readonly Color s_label = new(52, 60, 92);

    /// <summary>Builds the hidden view; <paramref name="fillLobby"/> fills the lobby page.</summary>
    public static LobbyView Build(ShopId chestShop, ShopId dailyShop, Action<RectTransform> fillLobby)
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Lobby");
        // Store purchases started from any page or from a screen over the lobby reach the shop's purchase messages.
        canvas.SceneObject.AddComponent<ShopIAPHandle>();
        var root = UiFactory.Element(canvas, LobbyNames.kViewName).Fill();
        var pages = root.SceneObject.AddComponent<UIPages>();
        var bar = UiFactory.Image(root, "Tab bar", s_bar);
        bar.RectTransform.anchorMin = Vector2.Zero;
        bar.RectTransform.anchorMax = new Vector2(1, 0);
        bar.RectTransform.offsetMin = Vector2.Zero;
        bar.RectTransform.offsetMax = new Vector2(0, kBarHeight);
        pages.labelContainer = bar.RectTransform;
        var cursor = UiFactory.Image(bar, "Cursor", look.Header, 14);
        cursor.raycastTarget = false;
        cursor.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 8));
        pages.cursor = cursor.RectTransform;
        var frame = UiFactory.Element(root, "Pages").Fill(bottom: kBarHeight);
        frame.SceneObject.AddComponent<RectMask>();
        pages.contentContainer = frame;

        var shop = ShopManager.Build(chestShop, dailyShop);
        Label(shop.ShopTab, bar, 0, Page(frame, LobbyNames.kShopTab, shop.SceneObject));

        var lobbyPage = Page(frame, LobbyNames.kLobbyTab, null, page =>
        {
            SwipeArea(page);
            fillLobby(page);
        });
        var lobbyTab = Label(NewLabel(bar, LobbyNames.kLobbyTab, "TXT_TAB_LOBBY", ItemType.RankingPoint), bar, 1, lobbyPage);

        var heroes = HeroInventoryView.Build();
        heroes.BackButton.SceneObject.SetActive(false);
        Label(NewLabel(bar, LobbyNames.kInventoryTab, "TXT_TAB_INVENTORY", ItemType.Hero), bar, 2,
            Page(frame, LobbyNames.kInventoryTab, heroes.SceneObject));

        var challenge = ChallengeManagerLook.Build();
        Label(NewLabel(bar, LobbyNames.kChallengeTab, "TXT_TAB_CHALLENGE", ItemType.TokenEvent), bar, 3,
            Page(frame, LobbyNames.kChallengeTab, challenge.SceneObject));
        challenge.SceneObject.SetActive(true);
        var eventPage = Page(frame, LobbyNames.kEventTab, null, page => EventPageLook.Build(page, pages));
        Label(NewLabel(bar, LobbyNames.kEventTab, "TXT_TAB_EVENT", ItemType.LuckySpinTicket), bar, 4, eventPage);
        Label(NewLabel(bar, LobbyNames.kEmojiTab, "TXT_TAB_EMOJI", ItemType.Emoji), bar, 5,
            Page(frame, LobbyNames.kEmojiTab, null, page => EmojiInventoryLook.Fill(page)));
        var tournament = UITournamentTabLook.Build();
        var tournamentLabel = Label(NewLabel<UITournamentTabItem>(bar, LobbyNames.kTournamentTab, "TXT_TAB_TOURNAMENT", ItemType.RankingPoint), bar, 6,
            Page(frame, LobbyNames.kTournamentTab, tournament.SceneObject));
        UITournamentTabLook.DressLabel(tournamentLabel);
        (tournament.pages, tournament.tournamentTabItem) = (pages, tournamentLabel);
        tournament.SceneObject.SetActive(true);
        // A navigation to a lobby page presses its label, as the player would.
        bar.SceneObject.AddComponent<NavigationTabHandler>();
        pages.defaultIndex = 1;
        // The pages woke before their labels existed, so a tap on a label is tied to the page turn here.
        foreach (var label in pages.TabItems)
        {
            label.onClick += pages.FocusTab;
        }

        // The view's hooks connect when it wakes, so the view is added to the built hierarchy while it is inactive.
        root.SceneObject.SetActive(false);
        var uiView = root.SceneObject.AddComponent<UiView>();
        uiView.viewName = LobbyNames.kViewName;
        uiView.startHidden = true;
        uiView.showAnimation = ViewAnimation.None;
        uiView.showOnEvents.Add(LobbyNames.kShowEvent);
        // The tournament lobby room replaces the lobby, so the tournament tab is enabled again when the lobby comes back.
        uiView.hideOnEvents.Add(TournamentLobbyView.kOpenEvent);
        var view = root.SceneObject.AddComponent<LobbyView>();
        (view.pages, view.scrollRect, view.shopTab, view.lobbyTab) = (pages, shop.Scroll, shop.ShopTab, lobbyTab);
        root.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>A page named after its tab, hidden unless it is the default tab's; <paramref name="content"/> moves into it from its own canvas, which goes.</summary>
    private static UITabContent Page(RectTransform frame, string tabName, SceneObject? content, Action<RectTransform>? fill = null)
    {
        var page = UiFactory.Element(frame, tabName).Fill();
        if (content is not null)
        {
            var canvas = content.Transform.Parent!.SceneObject;
            content.Transform.SetParent(page.Transform, false);
            content.GetComponent<RectTransform>()!.Fill();
            World.Destroy(canvas);
        }
        fill?.Invoke(page);
        var tab = page.SceneObject.AddComponent<UITabContent>();
        page.SceneObject.SetActive(tabName == LobbyNames.kDefaultTab);
        return tab;
    }

    /// <summary>A clear image over the whole see-through page, behind its widgets, so that a swipe anywhere on it turns the pages.</summary>
    private static void SwipeArea(RectTransform page) => UiFactory.Image(page, "Swipe area", Color.Clear).RectTransform.Fill();

    /// <summary>The width of a tab's words: its slot of the tab bar, less a gap to the next slot.</summary>
    private const float kTabLabelWidth = (float)Screen.DefaultWidth / LobbyNames.kTabCount - 4;

    private static UITabItem NewLabel(Image bar, string name, string term, ItemType icon) => NewLabel<UITabItem>(bar, name, term, icon);

    private static T NewLabel<T>(Image bar, string name, string term, ItemType icon) where T : UITabItem, new()
    {
        var button = UiFactory.Button(bar, name, string.Empty, s_label, UiLook.Default);
        ItemIcon.Draw(UiFactory.Element(button, "Icon").At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(36, 36)), icon, 36);
        var label = UiFactory.Label(button, string.Empty, 20, Color.White).Localized(term, upperCase: true);
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(kTabLabelWidth, 28));
        // Long words, in any language, shrink to the slot rather than reach over the next tab or the screen's edge.
        (label.wrap, label.shrinkToFit) = (false, true);
        var tab = button.SceneObject.AddComponent<T>();
        tab.button = button;
        return tab;
    }

    /// <summary>Places the label in slot <paramref name="index"/> of the bar and ties it to its page.</summary>
    private static T Label<T>(T tab, Image bar, int index, UITabContent page) where T : UITabItem
    {
        if (tab.Transform.Parent != bar.Transform)
        {
            tab.Transform.SetParent(bar.Transform, false);
        }
        var rect = tab.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(index / (float)LobbyNames.kTabCount, 0);
        rect.anchorMax = new Vector2((index + 1) / (float)LobbyNames.kTabCount, 1);
        rect.offsetMin = new Vector2(8, 8);
        rect.offsetMax = new Vector2(-8, -8);
        tab.tabContent = page;
        tab.SceneObject.AddComponent<NavigationListener>().GameEvent = LobbyNames.kTabNavigationPrefix + page.SceneObject.Name;
        return tab;
    }
}
