namespace Engine.RaylibHost;

/// <summary>
/// One stage of drawing a frame into the virtual screen. Passes run in the order <see cref="DrawPasses"/> lists them,
/// each inside the virtual render texture (2D, top left origin); a pass that draws the world opens its own 3D mode.
/// </summary>
public interface IDrawPass
{
    void Draw(DrawContext context);
}
