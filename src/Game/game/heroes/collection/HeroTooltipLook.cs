using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.heroes.collection;

/// <summary>
/// The common face of the hero screens' tooltips: a framed panel with an optional icon at the top left, a bold name
/// beside it and a translated, wrapping description below; a tap elsewhere hides the tooltip.
/// </summary>
public static class HeroTooltipLook
{
    public const float kHeaderHeight = 64;

    public static (Image Panel, Image? Icon, TextLabel Name, TextLabel Description) Build(SceneObject root, Vector2 size, bool withIcon, float descriptionHeight)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, size, look);
        Image? icon = null;
        var left = 14f;
        if (withIcon)
        {
            icon = UiFactory.Image(panel, "Icon", Color.White, 8);
            icon.RectTransform.At(new Vector2(0, 1), new Vector2(12, -10), new Vector2(48, 48));
            icon.raycastTarget = false;
            left = 72;
        }
        var name = UiFactory.Label(panel, string.Empty, 28, look.Header, TextAnchor.MiddleLeft, "Name");
        name.bold = true;
        name.RectTransform.At(new Vector2(0, 1), new Vector2(left, -8), new Vector2(size.X - left - 12, 52));
        var description = UiFactory.Label(panel, string.Empty, 20, look.Text, TextAnchor.UpperLeft, "Description");
        description.wrap = true;
        description.RectTransform.At(new Vector2(0, 1), new Vector2(14, -kHeaderHeight - 4), new Vector2(size.X - 28, descriptionHeight));
        description.SceneObject.AddComponent<LocalizedText>();
        return (panel, icon, name, description);
    }
}
