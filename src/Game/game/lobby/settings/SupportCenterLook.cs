/*
 * Builds the support screens in code and hands each part to the `SupportCenter` it adds to the
 * root, which from then on fills the texts and switches the views. The articles and the form take
 * the same area of the panel, and `SupportCenter` turns one on as it turns the other off. Only the
 * panel is shown and hidden, so the root and its component stay active while the screens are
 * closed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;

namespace game.lobby.settings;

/// <summary>
/// The support root in the default look, as the support popup's template: a canvas over the popups with a hidden
/// panel that holds the help centre's articles or the form (subject, message, send button and status), and a close
/// button.
/// </summary>
public static class SupportCenterLook
{
    public const string kRootTag = "SupportRoot";
    /// <summary>
    /// The form inside keeps 694 of the 760 width: 5 of border and 28 of margin go on each side.
    /// The 680-wide status line must fit in that.
    /// </summary>
    public static readonly Vector2 kPanelSize = new(760, 900);

    public static SupportCenter Build(SceneObject root)
    {
        var look = UiLook.Default;
        root.Tag = kRootTag;
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = PopupManager.CanvasSortingOrder + 200;
        var panel = UiFactory.Image(rect, "Support", look.PanelBorder, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, kPanelSize);
        var inner = UiFactory.Image(panel, "Inner", look.Panel, look.Radius - 4);
        inner.RectTransform.Fill(5, 5, 5, 5);
        var centre = root.AddComponent<SupportCenter>();
        centre.ui = panel.SceneObject;
        var close = UiFactory.Button(inner, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-16, -16), new Vector2(60, 60));
        // Hiding only deactivates the panel, so a half-written subject and message are still there
        // when the form opens again.
        close.Clicked += centre.Hide;
        var articles = UiFactory.Element(inner, "Help centre").Fill(28, 28, 24, 24);
        var heading = UiFactory.Label(articles, "Help centre", 40, look.Header, TextAnchor.UpperLeft, "Heading");
        heading.bold = true;
        UiKitLayout.Strip(heading.RectTransform, 0, 56);
        centre.articlesText = UiFactory.Label(articles, string.Empty, 26, look.Text, TextAnchor.UpperLeft, "Articles");
        centre.articlesText.RectTransform.Fill(top: 80);
        centre.articlesNode = articles.SceneObject;
        var form = UiFactory.Element(inner, "Form").Fill(28, 28, 24, 24);
        // Left empty because the support and request screens share this form; `ShowForm` writes
        // the title at each opening.
        centre.formTitle = UiFactory.Label(form, string.Empty, 40, look.Header, TextAnchor.UpperLeft, "Heading");
        centre.formTitle.bold = true;
        UiKitLayout.Strip(centre.formTitle.RectTransform, 0, 56);
        centre.subjectField = UiFactory.InputField(form, "Subject", "Subject", look);
        // The strips must not overlap: the subject covers 90 to 162 from the top and the message
        // 180 to 480.
        UiKitLayout.Strip(centre.subjectField.GetComponent<RectTransform>()!, 90, 72);
        centre.messageField = UiFactory.InputField(form, "Message", "Your message", look);
        UiKitLayout.Strip(centre.messageField.GetComponent<RectTransform>()!, 180, 300);
        centre.sendButton = UiFactory.Button(form, "Send", "Send", look.Button, look);
        centre.sendButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(260, 80));
        centre.statusText = UiFactory.Label(form, string.Empty, 26, look.Text, name: "Status");
        // Placed from the bottom edge: the status covers 30 to 90, the send button 110 to 190.
        centre.statusText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(680, 60));
        centre.formNode = form.SceneObject;
        panel.SceneObject.SetActive(false);
        return centre;
    }
}
