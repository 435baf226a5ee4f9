/*
 * Registers a builder under a popup name; when it runs, it lays out the widgets below the given
 * root and stores the ones RoomInfoPopup works with in that component's fields. The panel is made
 * first because the title, code frame and buttons hang from it. Labels start empty because their
 * wording is bound to localisation terms, except the status label, which is left for the popup to
 * fill.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

namespace game.social.challenge;

/// <summary>The look of the room-info popup: a title, the status line in a code frame, and the copy and close buttons, in the current language.</summary>
public static class RoomInfoPopupLook
{
    /// <summary>
    /// RoomJoinPopupLook binds its title to this term too, so a change here retitles both popups.
    /// </summary>
    public const string kTitleTerm = "TXT_CHALLENGE_ROOM_CODE";
    public const string kCopyTerm = "TXT_CHALLENGE_COPY";

    public static void Register(string popupName) => PopupDatabase.Register(popupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(560, 320), look);
        var popup = root.AddComponent<RoomInfoPopup>();
        var title = UiFactory.Label(panel, string.Empty, 36, look.Header, name: "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(500, 50));
        var frame = UiFactory.Image(panel, "Code frame", look.Row, 12);
        frame.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(500, 76));
        popup.statusText = UiFactory.Label(frame, string.Empty, 30, look.Text, name: "Status");
        popup.statusText.RectTransform.Fill();
        popup.copyButton = UiFactory.Button(panel, "Copy", string.Empty, look.Button, look);
        // The label belongs to the button the factory built, so it is looked up among the
        // children, inactive ones included.
        popup.copyButton.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(kCopyTerm);
        popup.copyButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-110, 28), new Vector2(200, 76));
        popup.closeButton = UiFactory.Button(panel, "Close", string.Empty, look.SecondaryButton, look);
        popup.closeButton.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(ScriptTerms.TXT_CLOSE);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(110, 28), new Vector2(200, 76));
        popup.ticker = root.AddComponent<TickInterval>();
        popup.ticker.interval = RoomInfoPopup.kDotSeconds;
        // The ticker starts switched off with its interval set, so it does not tick until
        // something enables it.
        popup.ticker.Enabled = false;
    }
}
