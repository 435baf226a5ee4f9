/*
 * Builds the popup's object tree in code and offers it to the popup database under the ad's name.
 * RewardedAdPopup.Show calls Register when the database lacks that name, and the database is then
 * given Build as the builder. Build makes the panel, adds the RewardedAdPopup component and hands
 * it the labels, countdown and button it drives; the banner and the picture are not handed over,
 * as they stay the same while the ad runs.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// The stand-in rewarded ad in the default look: an "Advert" banner over a drawn stand-in picture, the action's name,
/// the status line and the seconds left, and a round close button in the corner.
/// </summary>
public static class RewardedAdPopupLook
{
    /// <summary>
    /// The widths follow from this size: 640 - 60 gives text lines of 580 and 640 - 80 a picture of
    /// 560. Offsets and heights are fixed numbers, so a new height means placing the rows again.
    /// </summary>
    private static readonly Vector2 s_size = new(640, 520);
    private static readonly Color s_sky = new(70, 130, 200);
    private static readonly Color s_sun = new(255, 210, 80);
    private static readonly Color s_hill = new(80, 160, 90);

    public static void Register() => PopupDatabase.Register(RewardedAdPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, s_size, look);
        popup.hideOnBack = false;
        // The view's Awake subscribes to the close button and the countdown only where these
        // fields are set, so both must be filled before it runs; otherwise the ad could neither be
        // closed by its button nor count as watched.
        var view = root.AddComponent<RewardedAdPopup>();
        var banner = UiFactory.Label(panel, "Advert", 36, look.Header, name: "Banner");
        banner.bold = true;
        banner.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(300, 50));
        Picture(panel);
        view.actionText = UiFactory.Label(panel, "", 26, look.Placeholder, name: "Action");
        view.actionText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(s_size.X - 60, 36));
        view.statusText = UiFactory.Label(panel, "", 28, look.Text, name: "Status");
        view.statusText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 105), new Vector2(s_size.X - 60, 40));
        var time = UiFactory.Label(panel, "", 40, look.Header, name: "Time");
        time.bold = true;
        time.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(200, 50));
        time.SceneObject.AddComponent<TickInterval>();
        view.countdown = time.SceneObject.AddComponent<UICountDownTime>();
        view.countdown.timeText = time;
        view.closeButton = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        view.closeButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(64, 64));
        // Half the button's side of 64, which rounds the square into a circle.
        view.closeButton.GetComponent<Image>()!.cornerRadius = 32;
    }

    /// <summary>A sky with a sun over a hill: the stand-in for the advert's film.</summary>
    private static void Picture(Image panel)
    {
        var sky = UiFactory.Image(panel, "Picture", s_sky, 12);
        sky.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(s_size.X - 80, 220));
        var sun = UiFactory.Image(sky, "Sun", s_sun, 40);
        sun.RectTransform.At(new Vector2(0.75f, 0.7f), Vector2.Zero, new Vector2(80, 80));
        var hill = UiFactory.Image(sky, "Hill", s_hill, 90);
        hill.RectTransform.At(new Vector2(0.35f, 0), new Vector2(0, 20), new Vector2(360, 180));
    }
}
