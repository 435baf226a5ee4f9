using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// Draws a rewarded-ad button filling its parent: a rounded face with a round AD badge and the ready text while a rewarded
/// ad is available, a greyed face reading "No ad yet" while none is, over a plate reading "No ads" that shows while the
/// button hides itself (rewarded ads not displayable).
/// </summary>
public static class RewardAdsButtonFace
{
    public const string kNotAvailableText = "No ad yet";
    public const string kNoAdsText = "No ads";

    private static readonly Color s_ready = new(120, 80, 200);
    private static readonly Color s_notAvailable = new(90, 86, 104);

    public static UIRewardAdsButton Build(Component parent, string readyText, string action, float fontSize)
    {
        var plate = UiFactory.Image(parent, "Rewarded ad plate", s_notAvailable, 12);
        plate.RectTransform.Fill();
        UiFactory.Label(plate, kNoAdsText, fontSize, new Color(200, 200, 210), name: "No ads text").RectTransform.Fill();
        var face = UiFactory.Image(plate, "Rewarded ad button", s_ready, 12);
        face.RectTransform.Fill();
        face.SceneObject.SetActive(false);
        var click = face.SceneObject.AddComponent<Button>();
        click.targetGraphic = face;

        var ready = UiFactory.Element(face, "Ready");
        ready.Fill();
        var badgeSize = fontSize * 1.4f;
        var badge = UiFactory.Image(ready, "Ad badge", new Color(255, 200, 70), badgeSize / 2);
        badge.RectTransform.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(badgeSize, badgeSize));
        var badgeText = UiFactory.Label(badge, "AD", fontSize * 0.55f, new Color(90, 50, 150), name: "Ad badge text");
        badgeText.bold = true;
        badgeText.RectTransform.Fill();
        var readyLabel = UiFactory.Label(ready, readyText, fontSize, Color.White, name: "Ready text");
        readyLabel.bold = true;
        readyLabel.RectTransform.Fill(left: badgeSize + 8);

        var notAvailable = UiFactory.Image(face, "Not available", s_notAvailable, 12);
        notAvailable.RectTransform.Fill();
        UiFactory.Label(notAvailable, kNotAvailableText, fontSize, new Color(200, 200, 210), name: "Not available text").RectTransform.Fill();

        var button = face.SceneObject.AddComponent<UIRewardAdsButton>();
        button.button = click;
        button.readyNode = ready.SceneObject;
        button.notAvailableNode = notAvailable.SceneObject;
        button.action = action;
        face.SceneObject.SetActive(true);
        return button;
    }
}
