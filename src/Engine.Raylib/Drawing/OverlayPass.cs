/*
 * Paints the overlay items in list order, so a later item covers an earlier one, and treats an
 * item that is not a box as text.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws the frame's immediate overlay over everything else: its boxes (fill and a one-pixel edge) and its text lines.</summary>
internal sealed class OverlayPass : IDrawPass
{
    public void Draw(DrawContext context)
    {
        var items = context.World.Overlay.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var area = item.Area;
            if (item.Kind == OverlayItemKind.Box)
            {
                var rectangle = new Rectangle(area.X, area.Y, area.Width, area.Height);
                Raylib.DrawRectangleRec(rectangle, item.Color.ToRaylib());
                Raylib.DrawRectangleLinesEx(rectangle, 1, item.Outline.ToRaylib());
                continue;
            }
            // The painter reads the anchor as the text's left edge, centre or right edge, so the
            // point is picked by the same alignment: an area from X 100 to 300 gives 100, 200 or
            // 300.
            var anchor = item.Alignment switch
            {
                TextAlignment.Center => new Vector2(area.Center.X, area.Y),
                TextAlignment.Right => new Vector2(area.XMax, area.Y),
                _ => area.Min,
            };
            TextPainter.Draw(context.Fonts.Regular(item.Text), item.Text, anchor, item.FontSize, item.Alignment, item.Color);
        }
    }
}
