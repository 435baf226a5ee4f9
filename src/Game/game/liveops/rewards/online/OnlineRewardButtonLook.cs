/*
 * Stacks a frame, a glow and a smaller body in that order, then hands the glow, reward preview and
 * countdown to an OnlineRewardButton, which shows and hides them from then on.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.rewards.online;

/// <summary>
/// The lobby's online-reward button: a gift plate with its title, the next step's reward and the time it still
/// needs, in a glowing frame once the step is ready.
/// </summary>
public static class OnlineRewardButtonLook
{
    public const string kTitleTerm = "TXT_ONLINE_GIFT";

    public static OnlineRewardButton Build(Component page, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var frame = UiFactory.Image(page, "Online gift", look.Row, 18);
        frame.RectTransform.At(anchor, position, new Vector2(180, 130));
        var glow = UiFactory.Image(frame, "Highlight", OnlineRewardLooks.kGlow, 18);
        // The glow spans the whole frame, so it is kept out of pointer hits and leaves presses to
        // the button.
        glow.raycastTarget = false;
        glow.RectTransform.Fill();
        var body = UiFactory.Image(frame, "Body", look.ListBackground, 15);
        // Insets of 5 leave a 170 by 120 body in the 180 by 130 frame, so the glow shows as a rim.
        body.RectTransform.Fill(5, 5, 5, 5);
        var title = UiFactory.Label(body, string.Empty, 22, look.Header, name: "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(166, 28));
        // The frame stays inactive until the button's fields are set, so the component is not
        // active while half wired; keep the reactivation last.
        frame.SceneObject.SetActive(false);
        var button = frame.SceneObject.AddComponent<OnlineRewardButton>();
        button.button = frame.SceneObject.AddComponent<Button>();
        button.button.targetGraphic = body;
        button.highlightNode = glow.SceneObject;
        button.reward = OnlineRewardLooks.Reward(body, new Vector2(0.5f, 0.5f), new Vector2(4, 0), look);
        button.countDownTime = OnlineRewardLooks.Countdown(body, 22, look.Text);
        button.countDownTime.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(166, 28));
        frame.SceneObject.SetActive(true);
        return button;
    }
}
