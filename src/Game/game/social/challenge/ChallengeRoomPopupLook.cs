/*
 * Builds the widget tree that ChallengeRoomPopup drives. Register hands Build to PopupDatabase
 * under a name; Build then adds the popup component to the given root and stores in its fields the
 * widgets that change later. Term, Text and Team do the repeated work, each placing its widget by
 * a distance from the top of its parent. Both step blocks occupy the same place, so the popup must
 * keep only one of them active.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.heroes;

namespace game.social.challenge;

/// <summary>
/// The look of the challenge room popup: the player's name and team on top, the versus mark, the opponent's name and
/// team below, the waiting line with its elapsed time (step 1) or the accept countdown (step 2), the notices, and the
/// ready and close buttons, the words in the current language.
/// </summary>
public static class ChallengeRoomPopupLook
{
    /// <summary>
    /// These are translation keys, not shown words; each is passed to Localized, which supplies the
    /// text.
    /// </summary>
    public const string kTitleTerm = "TXT_CHALLENGE_ROOM";
    public const string kWaitingTerm = "TXT_CHALLENGE_WAITING";
    public const string kAcceptWithinTerm = "TXT_CHALLENGE_ACCEPT_WITHIN";
    public const string kWaitingAcceptTerm = "TXT_CHALLENGE_WAITING_ACCEPT";
    public const string kOpponentLeftTerm = "TXT_CHALLENGE_OPPONENT_LEFT";
    public const string kReadyTerm = "TXT_CHALLENGE_READY";
    public const string kLeaveTerm = "TXT_CHALLENGE_LEAVE";

    private static readonly Color s_team = new(48, 58, 94);
    private static readonly Color s_versus = new(240, 90, 80);

    /// <summary>
    /// Only the builder is handed over here; ChallengeRoomPopup.Show checks first that the name is
    /// not yet registered.
    /// </summary>
    public static void Register(string popupName) => PopupDatabase.Register(popupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(640, 760), look);
        // The component is added before its widgets exist, so its fields are null until the lines
        // below have run; nothing it does on being added may rely on them.
        var popup = root.AddComponent<ChallengeRoomPopup>();
        Term(panel, "Title", kTitleTerm, 38, look.Header, -40).bold = true;

        popup.hostName = Text(panel, "Own name", string.Empty, 30, Color.White, -100);
        popup.lsHeroes = Team(panel, "Own team", -150);
        // Kept as a scene object because the popup only switches the mark on and off and never
        // changes its text.
        popup.vsImgObj = Text(panel, "Versus", "VS", 64, s_versus, -280).SceneObject;
        popup.guessName = Text(panel, "Opponent name", string.Empty, 30, Color.White, -350);
        // This node lets the popup hide the opponent's team as a whole. The opponent's name lies
        // outside it, directly on the panel, and has to be switched separately.
        var opponentTeam = UiFactory.Element(panel, "Opponent team node").At(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(600, 100));
        popup.opponentTeamNode = opponentTeam.SceneObject;
        // The offset is 0 because it counts from the node, which itself sits 400 below the top of
        // the panel.
        popup.opponentHeroes = Team(opponentTeam, "Opponent team", 0);

        var step1 = UiFactory.Element(panel, "Waiting").At(new Vector2(0.5f, 1), new Vector2(0, -510), new Vector2(600, 90));
        Term(step1, "Waiting text", kWaitingTerm, 26, look.Text, 0);
        // The starting text stands until the popup's first update in step 1 writes the elapsed
        // time.
        popup.timeText = Text(step1, "Waiting time", "00:00", 30, look.Header, -44);
        popup.step1 = step1.SceneObject;
        var step2 = UiFactory.Element(panel, "Versus step").At(new Vector2(0.5f, 1), new Vector2(0, -510), new Vector2(600, 90));
        Term(step2, "Accept text", kAcceptWithinTerm, 26, look.Text, 0);
        popup.timeReadyText = Text(step2, "Accept time", string.Empty, 30, look.Header, -44);
        popup.step2 = step2.SceneObject;
        // This notice and the countdown below it hang on the panel, not on step 2, so hiding that
        // block does not hide them; the popup switches them itself.
        popup.waitOppAcceptTxt = Term(panel, "Waiting for acceptance", kWaitingAcceptTerm, 24, look.Text, -610);
        popup.timeReadyWaitText = Text(panel, "Acceptance time", string.Empty, 30, look.Header, -650);
        popup.userLeftText = Term(panel, "Opponent left", kOpponentLeftTerm, 24, s_versus, -470);

        var ready = UiFactory.Button(panel, "Ready", string.Empty, look.Button, look);
        ready.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(kReadyTerm);
        // The buttons are anchored to the bottom edge, 130 to either side of the centre. Their
        // centres are 260 apart and each is 220 wide, which leaves a gap of 40.
        ready.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-130, 28), new Vector2(220, 80));
        popup.readyBtnObj = ready.SceneObject;
        var close = UiFactory.Button(panel, "Close", string.Empty, look.SecondaryButton, look);
        close.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(kLeaveTerm);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(130, 28), new Vector2(220, 80));
        popup.closeBtnObj = close.SceneObject;
    }

    /// <summary>
    /// Makes the label empty and lets the term fill it, so the words follow the language.
    /// </summary>
    private static TextLabel Term(Component parent, string name, string term, float size, Color color, float top) =>
        Text(parent, name, string.Empty, size, color, top).Localized(term);

    private static TextLabel Text(Component parent, string name, string text, float size, Color color, float top)
    {
        var label = UiFactory.Label(parent, text, size, color, name: name);
        // The height follows the font size with 12 to spare: size 26 gives a label 38 high.
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(600, size + 12));
        return label;
    }

    /// <summary>
    /// Builds one team row and returns its icons from left to right, the order in which the popup
    /// assigns heroes to them.
    /// </summary>
    private static List<HeroIcon> Team(Component parent, string name, float top)
    {
        var row = UiFactory.Image(parent, name, s_team, 16);
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(420, 90));
        var icons = new List<HeroIcon>();
        // The number of icons is shared with the rows of the room list, so changing it there
        // changes this popup too; the row's width of 420 is fixed and must still hold them.
        for (var i = 0; i < UIChallengeRoomLook.kHeroIcons; i++)
        {
            // Sockets start at 16 and repeat every 80: 16, 96, 176 and so on. Each is 76 wide, so
            // 4 remain between neighbours.
            var socket = UiFactory.Element(row, "Hero " + i).At(new Vector2(0, 0.5f), new Vector2(16 + i * 80, 0), new Vector2(76, 76));
            icons.Add(HeroIcon.Build(socket, 72));
        }
        return icons;
    }
}
