using System.Numerics;
using Engine.UI;
using kolra.ui.overlays;

namespace Showcases.UiKit;

/// <summary>The overlays showcase's drawer: a banner that slides up from the bottom edge and closes by itself 2 s after it has opened.</summary>
public sealed class KitDrawer : BaseDrawer
{
    public const string kDrawerName = "showcase/kit-drawer";
    public const string kBannerText = "Quest complete: win 3 matches";

    public TextLabel? bannerText;

    /// <summary>Builds the closed drawer at the bottom of the canvas.</summary>
    public static KitDrawer Build(Canvas canvas)
    {
        var look = UiLook.Default;
        var frame = UiFactory.Image(canvas, kDrawerName, look.PanelBorder, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(640, 120));
        var drawer = frame.SceneObject.AddComponent<UiDrawer>();
        drawer.edge = DrawerEdge.Bottom;
        var panel = UiFactory.Image(frame, "Panel", look.Button, look.Radius - 4);
        panel.RectTransform.Fill(5, 5, 5, 5);
        var kit = frame.SceneObject.AddComponent<KitDrawer>();
        kit.bannerText = UiFactory.Label(panel, kBannerText, 30, look.Text, name: "Banner");
        kit.bannerText.bold = true;
        kit.bannerText.RectTransform.Fill(16, 16, 0, 0);
        return kit;
    }
}
