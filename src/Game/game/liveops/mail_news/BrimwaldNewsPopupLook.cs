/*
 * Builds the news popup's whole object tree in code and registers that builder under the popup's
 * name, so no prepared asset is needed. `BrimwaldNewsPopup.Show` calls the registration before it
 * asks for the popup by that name, and the database is handed the builder as a callback. The
 * builder lays out the panel, hands the switch and close button to the popup component, and gives
 * the list one card that serves as the template for its rows.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.mail_news;

/// <summary>
/// The news popup in the default look: a title, the recycling list of news cards (the picture beside the title, the
/// period and the text, the whole card a button), the do-not-show-again-today switch, a close button and the "Support us" ad button.
/// </summary>
public static class BrimwaldNewsPopupLook
{
    public const string kTitle = "News";
    public const string kNoShowText = "Don't show again today";
    /// <summary>
    /// Used both for the card's own size and for the height told to the list, so the two cannot
    /// drift apart.
    /// </summary>
    public const float kRowHeight = 300;

    private static readonly Color s_picture = new(30, 36, 56);

    public static void RegisterOnce()
    {
        // The check lets every showing call this method while the builder is registered a single
        // time.
        if (!PopupDatabase.Contains(NewsNames.kNewsPopup))
        {
            PopupDatabase.Register(NewsNames.kNewsPopup, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(660, 1000), look);
        var popup = root.AddComponent<BrimwaldNewsPopup>();
        var title = UiFactory.Label(panel, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(600, 60));
        var scroll = UiFactory.ScrollView(panel, "News list", vertical: true, look);
        // The bottom inset of 190 leaves room for the controls below: the buttons reach 26 + 76 =
        // 102 and the switch 120 + 52 = 172.
        scroll.GetComponent<RectTransform>()!.Fill(left: 24, right: 24, top: 100, bottom: 190);
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        (recycling.scrollRect, recycling.spacing) = (scroll, 12);
        var list = scroll.SceneObject.AddComponent<NewsRecycleList>();
        (list.list, list.itemTemplate, list.rowHeight) = (recycling, Row(scroll.content!, look), kRowHeight);
        // The `with` copy changes the font size for this switch alone; the shared look stays as it
        // is.
        popup.checkNoShow = UiFactory.Toggle(panel, "No show", kNoShowText, look with { FontSize = 26 });
        popup.checkNoShow.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(420, 52));
        popup.closeButton = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-140, 26), new Vector2(240, 76));
        // Same size and height as the close button, with offsets of -140 and 140: 280 apart at 240
        // wide leaves a gap of 40.
        SponsoredAdsLook.SupportButton(panel, look, new Vector2(140, 26), new Vector2(240, 76));
    }

    private static NewsViewsHolder Row(RectTransform content, UiLook look)
    {
        var card = UiFactory.Button(content, "News", string.Empty, look.Row, look);
        card.GetComponent<RectTransform>()!.At(new Vector2(0, 1), Vector2.Zero, new Vector2(596, kRowHeight));
        var holder = card.SceneObject.AddComponent<NewsViewsHolder>();
        var slot = card.SceneObject.AddComponent<NewsSlotControl>();
        slot.actionButton = card;
        var frame = UiFactory.Image(card, "Picture frame", s_picture, 10);
        frame.RectTransform.At(new Vector2(0, 1), new Vector2(14, -14), new Vector2(220, 150));
        // The picture and its frame ignore pointer hits, so a press on them reaches the card's
        // button beneath.
        frame.raycastTarget = false;
        slot.imageNews = UiFactory.Image(frame, "Picture", Color.White, 8);
        slot.imageNews.RectTransform.Fill(4, 4, 4, 4);
        slot.imageNews.raycastTarget = false;
        slot.titleText = UiFactory.Label(card, string.Empty, 28, look.Header, TextAnchor.UpperLeft, "Title");
        slot.titleText.bold = true;
        slot.titleText.wrap = true;
        // The text column starts at 250, clear of the frame's right edge at 14 + 220 = 234, and
        // ends at 580 of the card's 596.
        slot.titleText.RectTransform.At(new Vector2(0, 1), new Vector2(250, -16), new Vector2(330, 80));
        var period = UiFactory.Element(card, "Period").At(new Vector2(0, 1), new Vector2(250, -104), new Vector2(330, 60));
        // Both date labels are children of this object, so switching it off hides them together.
        slot.timeLimitObj = period.SceneObject;
        slot.dayBeginText = UiFactory.Label(period, string.Empty, 20, look.Text, TextAnchor.MiddleLeft, "From");
        slot.dayBeginText.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(330, 28));
        slot.dayEndText = UiFactory.Label(period, string.Empty, 20, look.Text, TextAnchor.MiddleLeft, "Until");
        slot.dayEndText.RectTransform.At(new Vector2(0, 1), new Vector2(0, -30), new Vector2(330, 28));
        slot.desText = UiFactory.Label(card, string.Empty, 22, look.Text, TextAnchor.UpperLeft, "Text");
        slot.desText.wrap = true;
        // Starts below the picture, which ends at 14 + 150 = 164, and ends at 178 + 110 = 288,
        // inside the row height of 300.
        slot.desText.RectTransform.At(new Vector2(0, 1), new Vector2(16, -178), new Vector2(564, 110));
        return holder;
    }
}
