using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.coins;

/// <summary>
/// The coin fly in the default look: the manager in the middle of the screen, on a canvas of its own above the popups
/// (coins stay in sight over an open popup), and, made once, the three coin templates
/// (a violet CGC coin, a green ZEK coin and a gold coin), each four frames of a coin turning about its upright axis;
/// the given element pulses as the coins land on it.
/// </summary>
public static class CoinsAnimationLook
{
    public const float kCoinSize = 64;

    /// <summary>The four frames of the spin: the coin's width as a share of its height.</summary>
    private static readonly float[] s_spinFrames = [1, 0.7f, 0.25f, 0.7f];

    public const int kSortingOrder = PopupManager.CanvasSortingOrder + 10;

    /// <summary>Builds the manager, flying to <paramref name="target"/>.</summary>
    public static CoinsAnimationManager Build(RectTransform target)
    {
        var canvas = UiFactory.Canvas("Coin fly", kSortingOrder);
        var element = UiFactory.Element(canvas, "Coin fly").At(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var landing = target.SceneObject.AddComponent<TargetCoinAnimManager>();
        landing.userProfileTrans = target.Transform;
        var manager = element.SceneObject.AddComponent<CoinsAnimationManager>();
        manager.target = landing;
        manager.cgcTemplate = Template("CGC coin", new Color(124, 92, 230), new Color(186, 160, 255));
        manager.zekTemplate = Template("ZEK coin", new Color(36, 150, 98), new Color(120, 226, 160));
        manager.igcTemplate = Template("Gold coin", new Color(214, 150, 24), new Color(255, 214, 90));
        return manager;
    }

    private static SceneObject Template(string name, Color rim, Color face)
    {
        var template = SceneObject.CreateDetached(name);
        var rect = template.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(kCoinSize);
        var item = template.AddComponent<CoinsAnimationItem>();
        item.lsAnimSprite.AddRange(s_spinFrames);
        for (var i = 0; i < s_spinFrames.Length; i++)
        {
            var outer = UiFactory.Image(rect, "Frame " + i, rim, kCoinSize / 2);
            outer.raycastTarget = false;
            outer.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(kCoinSize));
            var inner = UiFactory.Image(outer, "Face", face, kCoinSize / 2 - 7);
            inner.raycastTarget = false;
            inner.RectTransform.Fill(7, 7, 7, 7);
            var shine = UiFactory.Image(inner, "Shine", new Color(255, 255, 255, 150), 5);
            shine.raycastTarget = false;
            shine.RectTransform.anchorMin = new Vector2(0.25f, 0.6f);
            shine.RectTransform.anchorMax = new Vector2(0.45f, 0.8f);
            shine.RectTransform.offsetMin = shine.RectTransform.offsetMax = Vector2.Zero;
        }
        template.SetActive(false);
        return template;
    }
}
