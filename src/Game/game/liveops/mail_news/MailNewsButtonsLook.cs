using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using kolra;

namespace game.liveops.mail_news;

/// <summary>
/// The lobby's mail button (an envelope; a press opens the mailbox) with the mail poller while the player's data is on
/// the backend, and below it the news button (a folded paper; a press opens the news), at the right edge of the lobby
/// page.
/// </summary>
public static class MailNewsButtonsLook
{
    public const string kHeadlineTerm = "TXT_NEWS";
    public static readonly Vector2 kButtonSize = new(96, 84);

    public static void Build(RectTransform canvas, UiLook look)
    {
        var mail = UiFactory.Button(canvas, "Mail", string.Empty, look.Row, look);
        mail.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, 150), kButtonSize);
        MailboxPopupLook.Envelope(mail, new Vector2(14, 0), new Vector2(68, 48));
        mail.Clicked += static () => MailboxPopup.Show();
        if (GlobalConfig.StoreRemoteData)
        {
            mail.SceneObject.AddComponent<MailListUpdate>();
        }
        var news = UiFactory.Button(canvas, "News", string.Empty, look.Row, look);
        news.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, 50), kButtonSize);
        var paper = UiFactory.Image(news, "Paper", new Color(250, 244, 226), 4);
        paper.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 62));
        paper.raycastTarget = false;
        var headline = UiFactory.Label(paper, string.Empty, 15, new Color(60, 50, 40), name: "Headline")
            .Localized(kHeadlineTerm, upperCase: true);
        headline.bold = true;
        headline.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(56, 20));
        for (var line = 0; line < 3; line++)
        {
            var rule = UiFactory.Image(paper, "Line", new Color(170, 160, 140), 1);
            rule.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30 - line * 9), new Vector2(42, 4));
            rule.raycastTarget = false;
        }
        news.Clicked += static () => LobbyView.Ins?.OpenNews();
        news.SceneObject.AddComponent<NewsButton>();
    }
}
