/*
 * Builds the controls of the report popup and registers the builder, which ReportPopup.Show
 * ensures before showing by name. Build hands the drop-down, comment field and send button to the
 * ReportPopup component but leaves the send click unwired: the component's Start subscribes to it
 * and refills the drop-down from reportOptionDatas.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.popups;

/// <summary>The report popup in the default look: a title, the reasons drop-down, the comment field, the send and close buttons.</summary>
public static class ReportPopupLook
{
    /// <summary>The reasons offered, in the order of the indexes sent.</summary>
    public static readonly string[] kReasons = ["Cheating", "Offensive name", "Leaving the match", "Other"];

    public static void EnsureRegistered()
    {
        if (!PopupDatabase.Contains(ReportPopup.kPopupName))
        {
            PopupDatabase.Register(ReportPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(600, 470), look);
        popup.hideOnTapOutside = true;
        var title = UiFactory.Label(panel, "Report the player", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(540, 60));
        var reasons = UiFactory.Dropdown(panel, "Reason", kReasons, look);
        reasons.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(500, 70));
        var comment = UiFactory.InputField(panel, "Comment", "A comment (optional)", look);
        comment.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(500, 80));
        var send = UiFactory.Button(panel, "Send", "Send", look.Button, look);
        send.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(260, 84));
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
        // ReportPopup checks these fields for null instead of failing, so a control left out here
        // would simply be ignored: no send handler, reason index 0 or an empty comment.
        var view = root.AddComponent<ReportPopup>();
        (view.reportDropdown, view.commentInputField, view.sendButton) = (reasons, comment, send);
        // Start replaces the drop-down's options with this list, so without this line the reasons
        // would vanish. The order must match kReasons, as the selected index is what gets
        // reported: "Leaving the match" is sent as 2.
        view.reportOptionDatas.AddRange(kReasons);
    }
}
