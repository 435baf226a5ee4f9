/*
 * Builds the lobby's login-gift button from a frame, an inset body, a drawn gift mark and a title.
 * The caller places it by anchor and offset and gets the button back, its press already wired to
 * the gift popup.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.gacha;

namespace game.liveops.rewards.daily;

/// <summary>The lobby's login-gift button: a plate with a gift box and its title; a press opens the daily-login popup on its login-day gift list.</summary>
public static class DailyGiftButtonLook
{
    public const string kButtonName = "Login gifts";
    public const string kTitle = "Login gifts";

    public static Button Build(Component page, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var frame = UiFactory.Image(page, kButtonName, look.Row, 18);
        frame.RectTransform.At(anchor, position, new Vector2(180, 72));
        var body = UiFactory.Image(frame, "Body", look.ListBackground, 15);
        // The inset of 5 on each side leaves the frame visible as a border around the body.
        body.RectTransform.Fill(5, 5, 5, 5);
        var mark = UiFactory.Element(body, "Mark").At(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(52, 52));
        GatchaLooks.GiftMark(mark, 48);
        var title = UiFactory.Label(body, kTitle, 22, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(104, 56));
        var button = frame.SceneObject.AddComponent<Button>();
        // The button sits on the frame but targets the body, so its state visuals apply there and
        // not to the border.
        button.targetGraphic = body;
        button.Clicked += static () => DailyLoginRewardPopup.ShowGifts();
        return button;
    }
}
