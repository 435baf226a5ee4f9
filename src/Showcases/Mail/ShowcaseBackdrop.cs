using System.Numerics;
using Engine;
using Engine.UI;

namespace Showcases.Mail;

/// <summary>The backdrop of the popup showcases: a dark blue canvas filling the screen with a bold title at the top.</summary>
public static class ShowcaseBackdrop
{
    private static readonly Color s_background = new(28, 40, 70);

    public static void Build(string canvasName, string title)
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas(canvasName);
        var background = UiFactory.Image(canvas, "Background", s_background);
        background.RectTransform.Fill();
        var label = UiFactory.Label(background, title, 44, look.Header);
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(680, 60));
    }
}
