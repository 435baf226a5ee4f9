namespace Engine.RaylibHost;

/// <summary>Draws world labels over the 3D picture, centred on the screen point of their object.</summary>
internal sealed class WorldLabelPass : IDrawPass
{
    public void Draw(DrawContext context)
    {
        var renderers = context.WorldRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is TextRenderer label && context.TryProject(label.Transform.Position, out var point))
            {
                TextPainter.Draw(context.Fonts.Regular(label.Shown), label.Shown, point, label.fontSize, label.alignment, label.color, middle: true);
            }
        }
    }
}
