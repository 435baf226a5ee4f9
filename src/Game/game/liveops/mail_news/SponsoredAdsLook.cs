using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ads;

namespace game.liveops.mail_news;

/// <summary>
/// The sponsored parts of the mail and news popups: the mailbox's card under the mail list in which the native ad of
/// the medium layout is drawn (the card shows only while the ad does) and its "Watch a video" button that shows a
/// rewarded interstitial, and the news popup's "Support us" button that shows an interstitial; each button reads
/// "No ad yet" while its format has none available.
/// </summary>
public static class SponsoredAdsLook
{
    public const string kSponsoredText = "Sponsored";
    public const string kWatchText = "Watch a video";
    public const string kSupportText = "Support us";
    public const string kNotAvailableText = "No ad yet";
    public const string kVideoAction = "mailbox_video";
    public const string kSupportAction = "news_support";
    public const float kCardHeight = 190;

    public static UINativeAds Card(Component panel, UiLook look, float bottom)
    {
        var area = UiFactory.Element(panel, "Sponsored").At(new Vector2(0.5f, 0), new Vector2(0, bottom), new Vector2(612, kCardHeight));
        var card = UiFactory.Image(area, "Sponsored card", new Color(72, 80, 112), 14);
        card.RectTransform.Fill();
        var label = UiFactory.Label(card, kSponsoredText, 20, look.Placeholder, TextAnchor.MiddleLeft, "Sponsored label");
        label.RectTransform.At(new Vector2(0, 1), new Vector2(16, -4), new Vector2(160, 28));
        var content = UiFactory.Element(area, "Native ad area").Fill(left: 12, right: 12, top: 36, bottom: 12);
        var native = area.SceneObject.AddComponent<UINativeAds>();
        native.adsType = NativeAdsType.MEDIUM;
        native.background = card.SceneObject;
        native.content = content;
        native.textColor = new Color(40, 40, 52);
        native.actionColor = new Color(60, 150, 90);
        card.SceneObject.SetActive(false);
        return native;
    }

    public static UIRewardInterstitialButton WatchButton(Component panel, UiLook look, Vector2 position, Vector2 size)
    {
        var (click, ready, waiting) = Face(panel, look, kWatchText, position, size);
        var button = click.SceneObject.AddComponent<UIRewardInterstitialButton>();
        (button.button, button.readyNode, button.notAvailableNode, button.action) = (click, ready, waiting, kVideoAction);
        return button;
    }

    public static UIInterstitialButton SupportButton(Component panel, UiLook look, Vector2 position, Vector2 size)
    {
        var (click, ready, waiting) = Face(panel, look, kSupportText, position, size);
        var button = click.SceneObject.AddComponent<UIInterstitialButton>();
        (button.button, button.readyNode, button.notAvailableNode, button.action) = (click, ready, waiting, kSupportAction);
        return button;
    }

    /// <summary>An ad button's face anchored at the panel's bottom: the ready text, and a greyed plate over it while no ad is available.</summary>
    private static (Button Click, SceneObject Ready, SceneObject Waiting) Face(Component panel, UiLook look, string text, Vector2 position, Vector2 size)
    {
        var face = UiFactory.Image(panel, text, new Color(120, 80, 200), 12);
        face.RectTransform.At(new Vector2(0.5f, 0), position, size);
        var click = face.SceneObject.AddComponent<Button>();
        click.targetGraphic = face;
        var ready = UiFactory.Label(face, text, 26, Color.White, name: "Ready");
        ready.bold = true;
        ready.RectTransform.Fill();
        var waiting = UiFactory.Image(face, "Not available", new Color(90, 86, 104), 12);
        waiting.RectTransform.Fill();
        UiFactory.Label(waiting, kNotAvailableText, 24, look.Placeholder, name: "Not available text").RectTransform.Fill();
        return (click, ready.SceneObject, waiting.SceneObject);
    }
}
