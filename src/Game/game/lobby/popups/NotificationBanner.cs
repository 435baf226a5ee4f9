using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;
using kolra.ui.overlays;

namespace game.lobby.popups;

/// <summary>
/// A notification delivered while the game runs, shown in the game: a banner across the top of the screen with the
/// notification's title and text, outside the popup queue, that fades out after a few seconds. A notification that
/// arrives while a banner shows fades that one out and shows for the full time.
/// </summary>
public sealed class NotificationBanner : OverlayPopup
{
    public const string kBannerName = "game/notification-banner";
    public const float kShowSeconds = 4;

    public TextLabel? title;
    public TextLabel? body;

    private static NotificationBanner? s_shown;

    /// <summary>The banner on screen, if any.</summary>
    public static NotificationBanner? Shown => s_shown is { } banner && banner.IsAlive() && !banner.Hiding ? banner : null;

    public static void Show(string title, string body)
    {
        Shown?.Popup.Hide();
        if (!PopupDatabase.Contains(kBannerName))
        {
            PopupDatabase.Register(kBannerName, Build);
        }
        s_shown = ShowNew<NotificationBanner>(kBannerName, [title, body]);
    }

    public override void SetParams(object?[] parameters)
    {
        title!.text = parameters[0] as string ?? "";
        body!.text = parameters[1] as string ?? "";
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var popup = FadingOverlay.Build(root);
        popup.autoHideAfter = kShowSeconds;
        var banner = root.AddComponent<NotificationBanner>();
        var panel = UiFactory.Image(popup, "Banner", look.Row, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(660, 130));
        popup.content = panel.RectTransform;
        banner.title = UiFactory.Label(panel, "", 30, look.Header, TextAnchor.MiddleLeft, "Title");
        banner.title.bold = true;
        UiKitLayout.Strip(banner.title.RectTransform, 14, 44, 24);
        banner.body = UiFactory.Label(panel, "", 26, look.Text, TextAnchor.MiddleLeft, "Body");
        UiKitLayout.Strip(banner.body.RectTransform, 62, 56, 24);
    }
}
