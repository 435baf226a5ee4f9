/*
 * Builds popup layouts in code and ties each to the name its popup class is shown by. Register
 * hands the database one builder per name. A builder gets the popup's root object, makes the panel
 * on it, adds the view component to the root and stores in the view's fields the labels, nodes and
 * buttons that change later. The small helpers at the end keep position and size the same across
 * the popups, while behaviour stays in the view classes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.battle.modes.pvp;
using game.battle.modes.worldboss;

namespace game.battle.hud;

/// <summary>
/// The in-match popups in the default look, registered in the popup database: the reconnect popup, the popup of a
/// disconnected opponent, the countdown, the start-of-round banner, the boss roller, the world boss spell list and spell pick, and the surrender question. None of them closes
/// on a tap outside, and only the spell list on the back key.
/// </summary>
public static class BattlePopups
{
    /// <summary>
    /// The names are the constants the popup classes own, so a popup and its look cannot drift
    /// apart by a mistyped string. SurrenderPopup does its own registration, so its look is not
    /// wired here.
    /// </summary>
    public static void Register()
    {
        PopupDatabase.Register(ConnectServerPopup.kPopupName, BuildConnectServer);
        PopupDatabase.Register(WaitingOpponentPopup.kPopupName, BuildWaitingOpponent);
        PopupDatabase.Register(CountdownPopup.kPopupName, BuildCountdown);
        PopupDatabase.Register(StartRoundPopup.kPopupName, BuildStartRound);
        PopupDatabase.Register(RandomBossPopup.kPopupName, RandomBossPopupLook.Build);
        PopupDatabase.Register(CardSpellInfoPopup.kPopupName, CardSpellInfoPopupLook.Build);
        PopupDatabase.Register(SpellCardSelectWorldBossPopup.kPopupName, SpellCardSelectWorldBossPopupLook.Build);
        SurrenderPopup.Register();
    }

    /// <summary>
    /// Makes three nodes over the same panel area, for retrying, failed and quit, and gives the
    /// view a reference to each so that it can switch between them.
    /// </summary>
    private static void BuildConnectServer(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = Panel(root, new Vector2(560, 340), look);
        var view = root.AddComponent<ConnectServerPopup>();
        Title(panel, "Connection lost", look);
        var retry = Node(panel, "Retrying");
        view.retryNode = retry.SceneObject;
        // Starts empty because the text depends on the attempt; the view holds the label to fill
        // it.
        view.attemptText = Line(retry, "", look);
        var failed = Node(panel, "Retry failed");
        view.retryFailedNode = failed.SceneObject;
        Line(failed, "Could not reconnect.", look);
        view.retryButton = NodeButton(failed, "Retry", look.Button, look);
        var quit = Node(panel, "Quit");
        view.quitNode = quit.SceneObject;
        Line(quit, "The match cannot be rejoined.", look);
        view.quitButton = NodeButton(quit, "Leave", look.SecondaryButton, look);
        // Only the retry node stays active. The nodes cover the same area, so leaving these two
        // active would draw their lines over each other.
        failed.SceneObject.SetActive(false);
        quit.SceneObject.SetActive(false);
    }

    private static void BuildWaitingOpponent(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = Panel(root, new Vector2(520, 240), look);
        var view = root.AddComponent<WaitingOpponentPopup>();
        Title(panel, "Opponent disconnected", look);
        var body = Node(panel, "Waiting");
        Line(body, "Waiting for the opponent to come back", look);
        // Duration(0) gives "00:00" as the placeholder until the view writes a time.
        view.timeText = UiFactory.Label(body, HudTexts.Duration(0), 40, look.Header, name: "Time");
        view.timeText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(300, 56));
    }

    private static void BuildCountdown(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = Panel(root, new Vector2(260, 220), look);
        var view = root.AddComponent<CountdownPopup>();
        // Left empty because CountdownPopup.OnShow writes the start number each time the popup is
        // shown.
        view.cdTxt = UiFactory.Label(panel, "", 120, look.Header, name: "Count");
        view.cdTxt.bold = true;
        view.cdTxt.RectTransform.Fill();
    }

    private static void BuildStartRound(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = Panel(root, new Vector2(480, 160), look);
        // Needs the UiPopup on the root, so Panel has to run first. The banner then hides after
        // 1.5 seconds without code in its view.
        root.GetComponent<UiPopup>()!.autoHideAfter = StartRoundPopup.kShownSeconds;
        root.AddComponent<StartRoundPopup>();
        var title = UiFactory.Label(panel, StartRoundPopup.kText, 64, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.Fill();
    }

    private static Image Panel(SceneObject root, Vector2 size, UiLook look)
    {
        var (popup, panel) = UiFactory.Popup(root, size, look);
        popup.hideOnBack = false;
        return panel;
    }

    private static void Title(Image panel, string text, UiLook look)
    {
        var title = UiFactory.Label(panel, text, 38, look.Text, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(500, 50));
    }

    /// <summary>
    /// The 80 kept free at the top clears the title, whose offset of 24 and height of 50 add up to
    /// 74.
    /// </summary>
    private static RectTransform Node(Image panel, string name) => UiFactory.Element(panel, name).Fill(top: 80);

    private static TextLabel Line(RectTransform node, string text, UiLook look)
    {
        var line = UiFactory.Label(node, text, 28, look.Text);
        line.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(500, 44));
        return line;
    }

    private static Button NodeButton(RectTransform node, string text, Color color, UiLook look)
    {
        var button = UiFactory.Button(node, text, text, color, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(250, 84));
        return button;
    }
}
