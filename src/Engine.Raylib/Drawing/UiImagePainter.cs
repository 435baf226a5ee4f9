/*
 * Chooses how to paint one image command. A radial fill becomes either a circle sector or a
 * triangle fan built by the fill geometry. Everything else is a rectangle, cut down first if it
 * has a linear fill, then painted as a texture, a rounded rectangle or a plain one. A sprite whose
 * texture the cache does not deliver is painted as a plain colour.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws one UI image command: a colour or a sprite over its rectangle, rounded, or filled along an axis or around.</summary>
internal static class UiImagePainter
{
    private const int CornerSegments = 10;

    public static void Draw(UiDrawCommand command, TextureCache textures)
    {
        Texture2D? texture = command.Sprite is not null && textures.TryGet(command.Sprite.Texture, out var loaded) ? loaded : null;
        var color = command.Color.ToRaylib();
        var fill = command.Fill;
        if (fill is { Method: FillMethod.Radial360 } radial)
        {
            // The image counts as a circle when the corner radius reaches half the shorter side,
            // with one pixel of tolerance on the diameter: a 100 by 100 rectangle qualifies from
            // radius 49.5. Textured images take the fan, which carries texture coordinates.
            if (texture is null && command.CornerRadius * 2 >= MathF.Min(command.Rect.Width, command.Rect.Height) - 1)
            {
                DrawPie(command.Rect, radial, color);
            }
            else
            {
                DrawFan(FillGeometry.Radial(command.Rect, radial), texture, color);
            }
            return;
        }
        var (rect, uv) = fill is null ? (command.Rect, new Rect(0, 0, 1, 1)) : FillGeometry.Linear(command.Rect, fill.Value);
        if (texture is { } t)
        {
            // The UV rectangle holds shares of the texture, while Raylib wants texels: a width of
            // 0.5 on a 64 texel wide texture reads 32 texels.
            var source = new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, uv.Height * t.Height);
            Raylib.DrawTexturePro(t, source, ToRectangle(rect), Vector2.Zero, 0, color);
        }
        else if (command.CornerRadius > 0 && fill is null)
        {
            var shorter = MathF.Min(rect.Width, rect.Height);
            // Raylib takes roundness from 0 to 1 relative to half the shorter side, so radius 10
            // on a side of 40 gives 0.5. An empty rectangle gets 0 instead of a division by zero.
            var roundness = shorter <= 0 ? 0 : Math.Min(1, command.CornerRadius * 2 / shorter);
            Raylib.DrawRectangleRounded(ToRectangle(rect), roundness, CornerSegments, color);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), color);
        }
    }

    /// <summary>A fully rounded colour image filled around: a pie slice of its circle.</summary>
    private static void DrawPie(Rect rect, ImageFill fill, Raylib_cs.Color color)
    {
        // Angles are in degrees and grow clockwise on screen because Y points down: 0 is right, 90
        // bottom, 180 left and -90 top.
        var start = fill.Origin switch
        {
            1 => 0f,
            2 => -90f,
            3 => 180f,
            _ => 90f,
        };
        var sweep = 360 * Math.Clamp(fill.Amount, 0, 1);
        // The sector is passed from the smaller angle to the larger, so a counter-clockwise fill
        // ends at the start angle. A clockwise quarter from the top runs from -90 to 0.
        var (from, to) = fill.Clockwise ? (start, start + sweep) : (start - sweep, start);
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        // One segment covers about six degrees, with at least eight: a quarter turn gets 15.
        Raylib.DrawCircleSector(rect.Center, radius, from, to, Math.Max(8, (int)(sweep / 6)), color);
    }

    private static void DrawFan(List<(Vector2 Position, Vector2 Uv)> fan, Texture2D? texture, Raylib_cs.Color color)
    {
        // The first point is the hub that each triangle shares, so fewer than three points enclose
        // no area.
        if (fan.Count < 3)
        {
            return;
        }
        var center = fan[0];
        if (texture is null)
        {
            for (var i = 1; i + 1 < fan.Count; i++)
            {
                var (a, b) = CounterClockwise(center.Position, fan[i].Position, fan[i + 1].Position) ? (fan[i], fan[i + 1]) : (fan[i + 1], fan[i]);
                Raylib.DrawTriangle(center.Position, a.Position, b.Position, color);
            }
            return;
        }
        Rlgl.SetTexture(texture.Value.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var (a, b) = CounterClockwise(center.Position, fan[i].Position, fan[i + 1].Position) ? (fan[i], fan[i + 1]) : (fan[i + 1], fan[i]);
            Vertex(center);
            Vertex(a);
            Vertex(b);
            // Quad mode consumes four vertices at a time, so the last corner is repeated to fold
            // the quad into a triangle.
            Vertex(b);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex((Vector2 Position, Vector2 Uv) point)
    {
        // The texture coordinate has to be set first, because the vertex call stores the current
        // one with the position.
        Rlgl.TexCoord2f(point.Uv.X, point.Uv.Y);
        Rlgl.Vertex2f(point.Position.X, point.Position.Y);
    }

    /// <summary>Raylib draws triangles whose corners run counter-clockwise on screen (y down).</summary>
    private static bool CounterClockwise(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0;

    private static Rectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
