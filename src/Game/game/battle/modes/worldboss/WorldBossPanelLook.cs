/*
 * Builds two screens on one canvas, the world boss page and its leaderboard, and hands back the
 * controller of the first. Each screen is created inactive, filled with its widgets and only then
 * made a view, which also activates it, so components wake with their fields already set. The
 * controller gets its labels and buttons by assignment while the panel is built. Moving between
 * the screens goes through show events: the event that shows one screen is among the hide events
 * of the other, so neither holds a reference to its counterpart.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using kolra;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss lobby page in the default look, on a canvas of its own: a view that shows on the lobby's world boss
/// page event and hides when a run's screen or the lobby's battle page shows, holding the panel (the boss, the best
/// score, a card for each way to pay with its price, plays left and play button, the rules, hero buff, reward and
/// leaderboard buttons and the back button to the lobby; a developer play button where cheats are on), and the
/// leaderboard page beside it with its back button.
/// </summary>
public static class WorldBossPanelLook
{
    public const string kPanelViewName = "world-boss-panel";
    /// <summary>
    /// The two plays terms are localization keys, set on the LocalizedText of each card's plays
    /// label.
    /// </summary>
    public const string kTokenPlaysTerm = "worldboss.plays-token";
    public const string kTicketPlaysTerm = "worldboss.plays-ticket";
    /// <summary>
    /// The names from here on are names of button objects, not visible text: those buttons are
    /// created with an empty caption, which a localized term then fills.
    /// </summary>
    public const string kTokenPlayName = "Token play";
    public const string kTicketPlayName = "Ticket play";
    public const string kBackName = "Back to lobby";

    private static readonly Color s_background = new(26, 22, 44);
    private static readonly Color s_boss = new(120, 36, 48);
    private static readonly Color s_card = new(44, 52, 84);

    /// <summary>
    /// Each call creates a new canvas with both screens under the same view names. The caller gets
    /// only the controller; the leaderboard is reached through its show event.
    /// </summary>
    public static WorldBossUIController Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("World boss lobby", 5);
        var panel = Screen(canvas, "World boss panel");
        var controller = BuildPanel(panel, look);
        // Must come after BuildPanel, because AsView activates the panel and the controller would
        // otherwise wake before its fields are assigned. The first event shows the panel and the
        // remaining ones hide it.
        AsView(panel.SceneObject, kPanelViewName, LobbyView.ShowEvent(WorldBossUIController.kLobbyPage), IngameWBView.kShowEvent, WorldBossLeaderboard.kShowEvent,
            LobbyView.ShowEvent(LobbyNames.kLobbyTab));
        var page = Screen(canvas, "World boss leaderboard");
        BuildPage(page, look);
        AsView(page.SceneObject, WorldBossLeaderboard.kViewName, WorldBossLeaderboard.kShowEvent, LobbyView.ShowEvent(WorldBossUIController.kLobbyPage), IngameWBView.kShowEvent);
        return controller;
    }

    /// <summary>A full-screen backdrop, inactive while it is filled: its components wake once it is a view.</summary>
    private static Image Screen(Canvas canvas, string name)
    {
        var screen = UiFactory.Image(canvas, name, s_background);
        screen.RectTransform.Fill();
        // Set before the caller adds anything, so components added to the screen stay asleep until
        // AsView activates it.
        screen.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>Makes the inactive object a view that starts hidden, shows on the one event and hides on the others, and wakes it.</summary>
    private static void AsView(SceneObject screen, string name, string showEvent, params string[] hideEvents)
    {
        // The view's name, start state and events are set while the object is still inactive;
        // activation comes last so that the view wakes with all of them in place.
        var view = screen.AddComponent<UiView>();
        view.viewName = name;
        view.startHidden = true;
        view.showOnEvents.Add(showEvent);
        view.hideOnEvents.AddRange(hideEvents);
        screen.SetActive(true);
    }

    /// <summary>
    /// Fills the panel and assigns the controller's widgets. Only the leaderboard, back and
    /// developer buttons get their click handlers here; the play, rules, hero buff and reward
    /// buttons are just handed to the controller.
    /// </summary>
    private static WorldBossUIController BuildPanel(Image panel, UiLook look)
    {
        var title = UiFactory.Label(panel, string.Empty, 60, look.Header, name: "Title").Localized("worldboss.title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(660, 90));
        var boss = UiFactory.Image(panel, "Boss", s_boss, 90);
        boss.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(420, 160));
        var bossName = UiFactory.Label(boss, string.Empty, 44, new Color(255, 200, 90), name: "Boss name").Localized("worldboss.boss-name");
        bossName.bold = true;
        bossName.RectTransform.Fill();
        var controller = panel.SceneObject.AddComponent<WorldBossUIController>();
        controller.scoreText = UiFactory.Label(panel, string.Empty, 38, Color.Yellow, name: "Best score");
        controller.scoreText.bold = true;
        controller.scoreText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -430), new Vector2(660, 60));

        // The two cards mirror each other around the panel's centre: at x −170 and 170 with a
        // width of 320 they span −330 to −10 and 10 to 330, leaving a gap of 20.
        var token = Card(panel, "Event tokens", "worldboss.card-tokens", -170, look);
        controller.tokenPriceText = Price(token, look);
        (controller.playRemainingTokenText, controller.desParamsToken) = Plays(token, kTokenPlaysTerm, look);
        controller.playTokenBtn = Play(token, kTokenPlayName, look);
        var ticket = Card(panel, "Ticket", "worldboss.card-ticket", 170, look);
        controller.ticketPriceText = Price(ticket, look);
        (controller.playRemainingTicketText, controller.desParamsTicket) = Plays(ticket, kTicketPlaysTerm, look);
        controller.playTicketBtn = Play(ticket, kTicketPlayName, look);

        // Four buttons of width 160 stand 170 apart, at x −255, −85, 85 and 255, which leaves 10
        // between neighbours. A wider button or a fifth one needs new positions for the whole row.
        controller.rulePopup = Small(panel, "Rules", "worldboss.rules", new Vector2(-255, 250), look);
        controller.heroBuffPopup = Small(panel, "Hero buffs", "worldboss.hero-buffs", new Vector2(-85, 250), look);
        controller.leaderboardRewardPopup = Small(panel, "Rewards", "worldboss.rewards", new Vector2(85, 250), look);
        var leaderboard = Small(panel, "Leaders", "worldboss.leaders", new Vector2(255, 250), look);
        // The click only sends the leaderboard's show event; the panel hides because that event is
        // in its own hide list.
        leaderboard.Clicked += WorldBossLeaderboard.Show;
        var back = Small(panel, kBackName, "worldboss.back", new Vector2(0, 60), look);
        back.Clicked += static () => LobbyView.Show(LobbyNames.kLobbyTab);
        // Read once, while the panel is built: switching cheats later neither adds nor removes
        // this button. At y 150 it fits between the back button at 60 and the row at 250, all of
        // them 70 high.
        if (GlobalConfig.CheatEnabled)
        {
            var cheat = UiFactory.Button(panel, "Play (dev)", "Play (dev)", look.SecondaryButton, look);
            cheat.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(160, 70));
            cheat.Clicked += controller.PlayWorldBossCheat;
        }
        return controller;
    }

    private static Image Card(Image panel, string name, string captionTerm, float x, UiLook look)
    {
        var card = UiFactory.Image(panel, name, s_card, look.Radius);
        card.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(x, -90), new Vector2(320, 360));
        var heading = UiFactory.Label(card, string.Empty, 34, look.Header, name: "Caption").Localized(captionTerm);
        heading.bold = true;
        heading.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 50));
        return card;
    }

    /// <summary>
    /// Makes a caption and an amount on the same height, aligned left and right so they read as one
    /// row. Only the amount label is returned; it stays empty until it is given a text.
    /// </summary>
    private static TextLabel Price(Image card, UiLook look)
    {
        var caption = UiFactory.Label(card, string.Empty, 28, look.Text, TextAnchor.MiddleLeft, "Price caption").Localized("worldboss.price");
        caption.RectTransform.At(new Vector2(0.5f, 1), new Vector2(-60, -110), new Vector2(160, 50));
        var price = UiFactory.Label(card, string.Empty, 36, Color.Yellow, TextAnchor.MiddleRight, "Price");
        price.bold = true;
        price.RectTransform.At(new Vector2(0.5f, 1), new Vector2(70, -110), new Vector2(120, 50));
        return price;
    }

    /// <summary>
    /// Returns the label together with its LocalizedText, so the controller holds the text
    /// component as well as the label it sits on. The term differs per card.
    /// </summary>
    private static (TextLabel, LocalizedText) Plays(Image card, string term, UiLook look)
    {
        var plays = UiFactory.Label(card, string.Empty, 26, look.Text, name: "Plays left");
        plays.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(300, 44));
        var localized = plays.SceneObject.AddComponent<LocalizedText>();
        localized.term = term;
        return (plays, localized);
    }

    private static Button Play(Image card, string name, UiLook look)
    {
        var button = UiFactory.Button(card, name, string.Empty, look.Button, look);
        // The panel is still inactive at this point, so the search has to include inactive objects
        // to find the caption. It also relies on the button factory creating a TextLabel below the
        // button.
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized("worldboss.play");
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 84));
        return button;
    }

    /// <summary>
    /// The position is measured from the middle of the panel's bottom edge, so a larger y moves the
    /// button up.
    /// </summary>
    private static Button Small(Image panel, string name, string term, Vector2 position, UiLook look)
    {
        var button = UiFactory.Button(panel, name, string.Empty, look.SecondaryButton, look);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(term);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), position, new Vector2(160, 70));
        return button;
    }

    private static void BuildPage(Image page, UiLook look)
    {
        // Offsets from the page's top are negative because y grows upwards: the list starts 620
        // below the top and is 500 high, and the player's own row starts 1010 below it.
        WorldBossLeaderboardLook.Build(page, -620, 500, -1010, look);
        var back = UiFactory.Button(page, "Back", string.Empty, look.SecondaryButton, look);
        back.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized("worldboss.back");
        back.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(240, 80));
        // Sends the world boss page's show event, which hides this page and shows the panel again,
        // rather than going back to the lobby's battle page.
        back.Clicked += static () => LobbyView.Show(WorldBossUIController.kLobbyPage);
    }
}
