/*
 * Builds the mailbox popup's object tree in code and wires it to the components that drive it.
 * RegisterOnce stores Build in PopupDatabase under the mailbox name. Build then lays the parts out
 * in the panel and hands the ones that change at run time (list content, empty notice, close
 * button, sponsored card) to the fields of MailboxPopup. Row does the same for one mail row and
 * MailSlotManager, drawing its picture through Envelope. Only constants and colours are static, so
 * separate builds share no state.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using kolra;
using kolra.iap;

namespace game.liveops.mail_news;

/// <summary>
/// The mailbox in the default look: a title, the hint to pull for new mail, the scrolling list of mail rows (an
/// envelope, the title, the date and the red new dot or the grey seen tick), the empty-mailbox notice, the sponsored
/// card and video button (<see cref="SponsoredAdsLook"/>) and a close button.
/// </summary>
public static class MailboxPopupLook
{
    public const string kTitleTerm = "TXT_MAILBOX_TITLE";
    public const string kPullHintTerm = "TXT_MAILBOX_PULL_HINT";
    public const string kEmptyTerm = "TXT_MAILBOX_EMPTY";
    public const string kNewTerm = "TXT_MAIL_NEW";
    public const string kReadTerm = "TXT_MAIL_READ";
    public const float kRowHeight = 110;

    private static readonly Color s_envelope = new(236, 226, 196);
    private static readonly Color s_new = new(230, 50, 50);
    private static readonly Color s_seen = new(150, 158, 176);

    /// <summary>
    /// May be called repeatedly: a name already in the database keeps its registration, and nothing
    /// is built here.
    /// </summary>
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(MailNames.kMailboxPopup))
        {
            PopupDatabase.Register(MailNames.kMailboxPopup, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(660, 960), look);
        var popup = root.AddComponent<MailboxPopup>();
        UILocation.Mark(root, ScreenLocations.Mail);
        var title = UiFactory.Label(panel, string.Empty, 44, look.Header, name: "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(600, 60));
        var hint = UiFactory.Label(panel, string.Empty, 22, look.Text, name: "Hint").Localized(kPullHintTerm);
        hint.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(600, 30));
        var scroll = UiFactory.ScrollView(panel, "Mails", vertical: true, look);
        // The bottom inset is 130 + 190 + 10 = 330. The sponsored card starts 120 above the
        // panel's foot and is 190 high, so it ends at 310 and the list stays 20 clear of it.
        // Change the card's height or its 120 offset together with this sum.
        scroll.GetComponent<RectTransform>()!.Fill(left: 24, right: 24, top: 124, bottom: 130 + SponsoredAdsLook.kCardHeight + 10);
        var content = scroll.content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.padding) = (10, RectOffset.All(6));
        (layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (true, true, true);
        // The content grows with its rows, which is what gives the scroll view something to
        // scroll. Three rows need 3 × 110 + 2 × 10 spacing + 2 × 6 padding = 362.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        // One fully wired row is left inactive in the content, so its blank title and date are not
        // shown as a mail.
        Row(content, look).SceneObject.SetActive(false);
        popup.mailBoxTrans = content.Transform;
        // The notice hangs on the scroll view, not on the content, so the row layout does not
        // place it and it stays centred.
        var empty = UiFactory.Label(scroll, string.Empty, 30, look.Text, name: "Empty").Localized(kEmptyTerm);
        empty.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 60));
        empty.raycastTarget = false;
        popup.emptyTxt = empty.SceneObject;
        var close = UiFactory.Button(panel, "Close", string.Empty, look.SecondaryButton, look);
        // The button was created with empty text; its label is looked up even if inactive and
        // takes the localized term instead.
        close.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(ScriptTerms.TXT_CLOSE);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-140, 30), new Vector2(240, 76));
        popup.closeButton = close;
        popup.sponsoredCard = SponsoredAdsLook.Card(panel, look, 120).SceneObject;
        // Hides the whole sponsored area, including the native ad component on it, until something
        // activates it again.
        popup.sponsoredCard.SetActive(false);
        // The two bottom buttons sit side by side: close spans -260 to -20 from the centre and
        // video 10 to 270. Both end 106 above the foot, below the card's start at 120.
        SponsoredAdsLook.WatchButton(panel, look, new Vector2(140, 30), new Vector2(260, 76));
    }

    private static MailSlotManager Row(RectTransform content, UiLook look)
    {
        var button = UiFactory.Button(content, "Mail", string.Empty, look.Row, look);
        // The list's layout takes row heights from this element, so without it kRowHeight would
        // have no effect.
        button.SceneObject.AddComponent<LayoutElement>().preferredHeight = kRowHeight;
        var row = button.SceneObject.AddComponent<MailSlotManager>();
        row.mailBtn = button;
        Envelope(button, new Vector2(20, 0), new Vector2(80, 56));
        row.mailTitleTxt = UiFactory.Label(button, string.Empty, 28, look.Header, TextAnchor.MiddleLeft, "Title");
        row.mailTitleTxt.bold = true;
        row.mailTitleTxt.RectTransform.At(new Vector2(0, 0.5f), new Vector2(120, 18), new Vector2(380, 40));
        row.dayTxt = UiFactory.Label(button, string.Empty, 22, look.Text, TextAnchor.MiddleLeft, "Date");
        row.dayTxt.RectTransform.At(new Vector2(0, 0.5f), new Vector2(120, -22), new Vector2(380, 32));
        // The new badge and the seen text occupy the same right edge and would overlap, so a row
        // reads properly with only one of them active. Both are left active here.
        var fresh = UiFactory.Image(button, "New", s_new, 16);
        fresh.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(88, 40));
        UiFactory.Label(fresh, string.Empty, 22, Color.White).Localized(kNewTerm).RectTransform.Fill();
        row.newMailObj = fresh.SceneObject;
        var seen = UiFactory.Label(button, string.Empty, 24, s_seen, TextAnchor.MiddleRight, "Seen").Localized(kReadTerm);
        seen.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(120, 40));
        row.seenMailObj = seen.SceneObject;
        return row;
    }

    /// <summary>A closed envelope of two shapes: the body and the darker flap's fold.</summary>
    public static Image Envelope(Component parent, Vector2 left, Vector2 size)
    {
        var body = UiFactory.Image(parent, "Envelope", s_envelope, 6);
        body.RectTransform.At(new Vector2(0, 0.5f), left, size);
        body.raycastTarget = false;
        // The flap scales with the envelope: for a height of 56 it starts 16.8 below the top and
        // is 39.2 high, so it ends exactly at the body's lower edge.
        var flap = UiFactory.Label(body, "▼", size.Y * 0.9f, new Color(196, 176, 128), name: "Flap");
        flap.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -size.Y * 0.3f), new Vector2(size.X, size.Y * 0.7f));
        flap.raycastTarget = false;
        return body;
    }
}
