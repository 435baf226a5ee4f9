/*
 * Builds the gear out of plain UI images under one centred square element, with every dimension a
 * fraction of the requested size so the proportions hold at any scale.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.settings;

/// <summary>A gear drawn from shapes in the middle of an element: eight teeth around a wheel with a hole.</summary>
public static class SettingsIcon
{
    private static readonly Color s_metal = new(236, 232, 220);

    public static void Draw(Component parent, float size = 60)
    {
        var gear = UiFactory.Element(parent, "Gear");
        gear.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var tooth = size * 0.24f;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            // Puts the tooth's outer edge on the gear's bounds: at size 60 a tooth is 14.4 wide
            // and its centre sits 30 - 7.2 = 22.8 out.
            var place = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (size / 2 - tooth / 2);
            UiFactory.Image(gear, "Tooth", s_metal, size * 0.05f).RectTransform.At(new Vector2(0.5f, 0.5f), place, new Vector2(tooth, tooth));
        }
        var wheel = UiFactory.Image(gear, "Wheel", s_metal, size * 0.36f);
        wheel.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f));
        // The hole is an opaque disc in the row colour, not a cut-out, so it blends in only on
        // that background.
        var hole = UiFactory.Image(gear, "Hole", UiLook.Default.Row, size * 0.16f);
        hole.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.32f, size * 0.32f));
    }
}
