/*
 * Draws the screen texts in the sorting order the context prepared, directly in virtual screen
 * coordinates, asking the font cache for a font by each text's own content.
 */
namespace Engine.RaylibHost;

/// <summary>Draws screen texts over everything the world passes drew.</summary>
internal sealed class ScreenTextPass : IDrawPass
{
    public void Draw(DrawContext context)
    {
        var renderers = context.ScreenRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is ScreenText text)
            {
                TextPainter.Draw(context.Fonts.Regular(text.text), text.text, text.position, text.fontSize, text.alignment, text.color);
            }
        }
    }
}
