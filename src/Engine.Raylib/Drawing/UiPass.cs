using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Draws the UI canvases over the world from the frame's UI draw list: images (sprites, colours, rounded corners,
/// horizontal, vertical and radial fills) and label runs through the UI glyph atlases, each clipped by its scroll
/// view's viewport with the scissor. Installs the atlases as the UI's font metrics, and ends their frame after each draw.
/// </summary>
internal sealed class UiPass : IDrawPass
{
    private readonly UiFontAtlas _fonts;
    private Rect? _scissor;

    public UiPass(UiFontAtlas fonts)
    {
        _fonts = fonts;
        UiFonts.Metrics = fonts;
    }

    public void Draw(DrawContext context)
    {
        DrawCanvases(context);
        _fonts.EndFrame();
    }

    private void DrawCanvases(DrawContext context)
    {
        var ui = context.World.GetSystem<UiSystem>();
        if (ui is null)
        {
            return;
        }
        var commands = ui.DrawList.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            SetScissor(command.Clip);
            if (command.Kind == UiDrawKind.Text)
            {
                var runs = command.Text;
                for (var j = 0; j < runs.Count; j++)
                {
                    var run = runs[j];
                    _fonts.Draw(run.Text.Span, run.Position, run.Size, run.Bold, run.Color);
                }
            }
            else
            {
                UiImagePainter.Draw(command, context.Textures);
            }
        }
        SetScissor(null);
    }

    private void SetScissor(Rect? clip)
    {
        if (clip == _scissor)
        {
            return;
        }
        if (_scissor is not null)
        {
            Raylib.EndScissorMode();
        }
        _scissor = clip;
        if (clip is { } r)
        {
            var min = new Vector2(MathF.Floor(r.X), MathF.Floor(r.Y));
            var max = new Vector2(MathF.Ceiling(r.XMax), MathF.Ceiling(r.YMax));
            Raylib.BeginScissorMode((int)min.X, (int)min.Y, (int)Math.Max(0, max.X - min.X), (int)Math.Max(0, max.Y - min.Y));
        }
    }
}
