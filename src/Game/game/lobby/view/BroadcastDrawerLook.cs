using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.view;

/// <summary>
/// The broadcast ticker in the default look: a dark translucent band with a megaphone across the top of the canvas,
/// clipping its scrolling lines, which take one row each, and the hidden line template with its fading hide animation.
/// </summary>
public static class BroadcastDrawerLook
{
    public const float kLineHeight = 40;
    public const float kHeight = 2 * kLineHeight + 12;
    public const float kLineSpeed = 180;

    /// <summary>The band's distance below the top of the canvas, under the lobby's top buttons.</summary>
    public const float kTop = 262;

    private static readonly Color s_band = new(14, 20, 40, 200);
    private static readonly Color s_horn = new(250, 200, 70);

    public static BroadcastDrawer Build(Component canvas)
    {
        var band = UiFactory.Image(canvas, BroadcastDrawer.kDrawerName, s_band, 0);
        band.raycastTarget = false;
        band.RectTransform.Stretch();
        band.RectTransform.anchorMin = new Vector2(0, 1);
        band.RectTransform.pivot = new Vector2(0.5f, 1);
        band.RectTransform.offsetMin = new Vector2(0, -kTop - kHeight);
        band.RectTransform.offsetMax = new Vector2(0, -kTop);
        var drawer = band.SceneObject.AddComponent<UiDrawer>();
        drawer.edge = DrawerEdge.Top;
        var lines = UiFactory.Element(band, "Lines").Fill(left: 70, top: 4, bottom: 4);
        lines.SceneObject.AddComponent<RectMask>();
        var rows = lines.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.spacing = 4;
        rows.childControlWidth = true;
        rows.childForceExpandWidth = true;
        rows.childControlHeight = true;
        rows.childForceExpandHeight = false;
        Megaphone(band);
        var template = Line(lines);
        var view = band.SceneObject.AddComponent<BroadcastDrawer>();
        view.container = lines;
        view.messageNodeTemplate = template;
        return view;
    }

    private static BroadcastMessageNode Line(RectTransform lines)
    {
        var line = UiFactory.Element(lines, "Line");
        line.SceneObject.AddComponent<LayoutElement>().preferredHeight = kLineHeight;
        var text = UiFactory.Label(line, string.Empty, 28, Color.White, TextAnchor.MiddleLeft, "Message");
        text.RectTransform.At(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(10, kLineHeight));
        text.RectTransform.pivot = new Vector2(0, 0.5f);
        var hide = line.SceneObject.AddComponent<UiTweenAnimation>();
        (hide.playOnEnable, hide.duration, hide.fromAlpha, hide.toAlpha) = (false, 0.3f, 1, 0);
        var node = line.SceneObject.AddComponent<BroadcastMessageNode>();
        node.messageText = text;
        node.hideAnim = hide;
        node.speed = kLineSpeed;
        return node;
    }

    /// <summary>A horn drawn from a round mouthpiece, a widening bell and two sound waves.</summary>
    private static void Megaphone(Image band)
    {
        var icon = UiFactory.Element(band, "Megaphone").At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(44, 44));
        UiFactory.Image(icon, "Mouth", s_horn, 6).RectTransform.At(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(12, 16));
        UiFactory.Image(icon, "Bell", s_horn, 4).RectTransform.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(18, 34));
        UiFactory.Image(icon, "Wave", s_horn, 3).RectTransform.At(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(4, 18));
        UiFactory.Image(icon, "Far wave", s_horn, 3).RectTransform.At(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(4, 28));
    }
}
