/*
 * Builds both texts the popup may need, the start text with its countdown and the ended notice,
 * and leaves the choice between them to EventOnlineInfoPopup.OnShow. The popup reaches the widgets
 * through the fields set here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.ui.widgets;

namespace game.liveops.events;

/// <summary>The event information popup in the default look: a title, the countdown to the next event or the ended notice, and a close button.</summary>
public static class EventOnlineInfoPopupLook
{
    public const string kTitle = "Event";
    public const string kStartsIn = "The next event starts in";
    public const string kEnded = "The event has ended. See you at the next one!";

    /// <summary>
    /// Registers without checking for an earlier entry; EventOnlineInfoPopup.Show checks before it
    /// calls.
    /// </summary>
    public static void Register() => PopupDatabase.Register(EventOnlineInfoPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(620, 400), look);
        var popup = root.AddComponent<EventOnlineInfoPopup>();
        var title = UiFactory.Label(panel, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(560, 64));
        popup.startInText = UiFactory.Label(panel, kStartsIn, 30, look.Text, name: "Starts in");
        popup.startInText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(560, 44));
        // The countdown is a child of the start text, so it disappears with that text when OnShow
        // hides it.
        var time = UiFactory.Label(popup.startInText, string.Empty, 40, look.Header, name: "Countdown");
        time.bold = true;
        time.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(400, 56));
        time.SceneObject.AddComponent<TickInterval>();
        popup.startInTime = time.SceneObject.AddComponent<UICountDownTime>();
        popup.startInTime.timeText = time;
        popup.eventEndText = UiFactory.Label(panel, kEnded, 30, look.Text, name: "Ended");
        popup.eventEndText.wrap = true;
        // The notice can take the middle of the panel because OnShow shows at most one of the
        // texts: a countDown of 0 still shows the start text, -1 shows this one.
        popup.eventEndText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(540, 120));
        popup.closeButton = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 72));
    }
}
