/*
 * Registers a builder for the room-code popup, which creates the widgets below the popup root and
 * hands the code field and three buttons to RoomJoinPopup through its fields. That component holds
 * the behaviour; only structure, placing and wording are decided here. The title term comes from
 * RoomInfoPopupLook and the placeholder term from ChallengeManagerLook, so edits there show here
 * as well.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

namespace game.social.challenge;

/// <summary>The look of the room-code popup: a title, the code field, and the paste, join and close buttons, in the current language.</summary>
public static class RoomJoinPopupLook
{
    public const string kPasteTerm = "TXT_CHALLENGE_PASTE";
    public const string kJoinTerm = "TXT_CHALLENGE_JOIN";

    /// <summary>
    /// Does not check whether the name is already registered; RoomJoinPopup.Show asks
    /// PopupDatabase.Contains before calling it.
    /// </summary>
    public static void Register(string popupName) => PopupDatabase.Register(popupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(560, 320), look);
        // RoomJoinPopup.Start sets the field's validator and subscribes to all three buttons, so
        // each of those fields must be assigned before Start runs.
        var popup = root.AddComponent<RoomJoinPopup>();
        var title = UiFactory.Label(panel, string.Empty, 36, look.Header, name: "Title").Localized(RoomInfoPopupLook.kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(500, 50));
        popup.roomNameInput = UiFactory.InputField(panel, "Code", string.Empty, look);
        ((TextLabel)popup.roomNameInput.placeholder!).Localized(ChallengeManagerLook.kEnterCodeTerm);
        popup.roomNameInput.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(-60, -96), new Vector2(380, 76));
        popup.pasteButton = UiFactory.Button(panel, "Paste", string.Empty, look.Row, look with { FontSize = 24 });
        Localize(popup.pasteButton, kPasteTerm);
        // Shares a line with the code field: centred at -60 and 200 with widths 380 and 120, they
        // span -250 to 130 and 140 to 260, a gap of 10.
        popup.pasteButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(200, -96), new Vector2(120, 76));
        popup.joinButton = UiFactory.Button(panel, "Join", string.Empty, look.Button, look);
        Localize(popup.joinButton, kJoinTerm);
        popup.joinButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-110, 28), new Vector2(200, 76));
        popup.closeButton = UiFactory.Button(panel, "Close", string.Empty, look.SecondaryButton, look);
        Localize(popup.closeButton, ScriptTerms.TXT_CLOSE);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(110, 28), new Vector2(200, 76));
    }

    private static void Localize(Button button, string term) => button.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(term);
}
