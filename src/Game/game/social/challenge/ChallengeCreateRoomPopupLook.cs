/*
 * Builds the controls of the create-room popup and hands them to its ChallengeCreateRoomPopup
 * component, which holds the behaviour. Register only stores Build under the popup's name;
 * ChallengeCreateRoomPopup.Show calls it when the name is not yet in the database. Build then
 * fills the popup's control fields, which its OnShow needs in order to attach the handlers. Option
 * places the toggles and Localize ties labels to translation terms.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.challenge;

namespace game.social.challenge;

/// <summary>
/// The look of the create-room popup: a row of toggles each for the mode, the currency and the bet level, and the
/// create and create-with-code buttons; the title, the modes and the buttons in the current language.
/// </summary>
public static class ChallengeCreateRoomPopupLook
{
    public const string kTitleTerm = "TXT_CHALLENGE_CREATE_ROOM";
    public const string kNormalTerm = "TXT_CHALLENGE_MODE_NORMAL";
    public const string kRandomTerm = "TXT_CHALLENGE_MODE_RANDOM";
    public const string kWithCodeTerm = "TXT_CHALLENGE_WITH_CODE";

    public static void Register(string popupName) => PopupDatabase.Register(popupName, Build);

    /// <summary>
    /// The toggles switched on here must agree with the popup's starting values (Normal, IGC, betId
    /// 0): they are set without notifying, so a different choice here would be displayed but not
    /// used.
    /// </summary>
    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(620, 520), look);
        var popup = root.AddComponent<ChallengeCreateRoomPopup>();
        var title = UiFactory.Label(panel, string.Empty, 38, look.Header, name: "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(560, 50));
        (popup.normalMode, popup.randomMode) = (Option(panel, "NORMAL", 0, -110, true, 2), Option(panel, "RANDOM", 1, -110, false, 2));
        Localize(popup.normalMode, kNormalTerm);
        Localize(popup.randomMode, kRandomTerm);
        (popup.igcToken, popup.ecgcToken) = (Option(panel, "IGC", 0, -200, true, 2), Option(panel, "eCGC", 1, -200, false, 2));
        // The labels hold the bets as they are at build time, while the popup looks the bet up
        // again by index on a click. Indexes 0, 1 and 2 must stay in step with those OnShow passes
        // to OnBetChanged.
        popup.bet1 = Option(panel, ChallengeLobbyState.BetAt(0).ToString(CultureInfo.InvariantCulture), 0, -290, true, 3);
        popup.bet2 = Option(panel, ChallengeLobbyState.BetAt(1).ToString(CultureInfo.InvariantCulture), 1, -290, false, 3);
        popup.bet3 = Option(panel, ChallengeLobbyState.BetAt(2).ToString(CultureInfo.InvariantCulture), 2, -290, false, 3);
        popup.createButton = UiFactory.Button(panel, "Create", string.Empty, look.Button, look);
        Localize(popup.createButton, ChallengeManager.kCreateTerm);
        popup.createButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-140, 30), new Vector2(260, 84));
        popup.createCodeButton = UiFactory.Button(panel, "Create with code", string.Empty, look.Row, look);
        Localize(popup.createCodeButton, kWithCodeTerm);
        popup.createCodeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(140, 30), new Vector2(260, 84));
    }

    /// <summary>
    /// Expects a label somewhere below the control, and finds it even while inactive.
    /// </summary>
    private static void Localize(Component control, string term) => control.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(term);

    private static Toggle Option(Image panel, string text, int index, float top, bool on, int count)
    {
        // Splits 560 units evenly among the row's toggles, starting 30 from the left: two get 280
        // each, at 30 and 310; three get about 186.7, at 30, 216.7 and 403.3. Each toggle is 10
        // narrower than its share, which leaves the gap.
        var width = 560f / count;
        var toggle = UiFactory.Toggle(panel, text, text, UiLook.Default with { FontSize = 26 });
        toggle.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(30 + index * width, top), new Vector2(width - 10, 70));
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }
}
