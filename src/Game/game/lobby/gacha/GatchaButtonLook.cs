using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.rewards.online;
using kolra.meta.gacha;

namespace game.lobby.gacha;

/// <summary>
/// The lobby's gacha button: a plate with its title, the wheel's mark while the player has a spin wheel and the gift's
/// while there are lucky boxes, and the time left; a press opens the wheel's screen, or the boxes' without a wheel.
/// </summary>
public static class GatchaButtonLook
{
    public const string kTitleTerm = "TXT_LUCKY_DRAW";

    public static UIGatchaButton Build(Component page, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var frame = UiFactory.Image(page, "Gacha", GatchaLooks.kGold, 18);
        frame.RectTransform.At(anchor, position, new Vector2(180, 150));
        var body = UiFactory.Image(frame, "Body", look.ListBackground, 15);
        body.RectTransform.Fill(5, 5, 5, 5);
        var title = UiFactory.Label(body, string.Empty, 22, look.Header, name: "Title").Localized(kTitleTerm);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(166, 28));
        var marks = UiFactory.Element(body, "Marks").At(new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(150, 64));
        var layout = marks.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childAlignment) = (12, TextAnchor.MiddleCenter);
        var spin = UiFactory.Element(marks, "Spin mark");
        spin.sizeDelta = new Vector2(64, 64);
        GatchaLooks.WheelMark(spin, 60);
        var boxes = UiFactory.Element(marks, "Lucky boxes mark");
        boxes.sizeDelta = new Vector2(64, 64);
        GatchaLooks.GiftMark(boxes, 60);
        frame.SceneObject.SetActive(false);
        var button = frame.SceneObject.AddComponent<UIGatchaButton>();
        button.button = frame.SceneObject.AddComponent<Button>();
        button.button.targetGraphic = body;
        (button.spinNode, button.luckyBoxesNode) = (spin.SceneObject, boxes.SceneObject);
        button.countDownTime = OnlineRewardLooks.Countdown(body, 22, look.Text);
        button.countDownTime.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(166, 28));
        button.onSpinClick = static () => GatchaPopup.ShowSpin();
        button.onLuckyBoxClick = static () => GatchaPopup.ShowLuckyBoxes();
        frame.SceneObject.SetActive(true);
        return button;
    }
}
