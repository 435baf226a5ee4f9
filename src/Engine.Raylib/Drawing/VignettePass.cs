using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Darkens the edges of the virtual screen in the main camera's vignette colour, as strong as its intensity.</summary>
internal sealed class VignettePass : IDrawPass
{
    /// <summary>How far in from each edge the vignette reaches, as a share of the screen.</summary>
    private const float Reach = 0.28f;

    public void Draw(DrawContext context)
    {
        var vignette = context.Camera?.GetComponent<CameraVignette>();
        if (vignette is null || !vignette.Enabled || vignette.intensity <= 0)
        {
            return;
        }
        var edge = vignette.color.WithAlpha(Math.Clamp(vignette.intensity, 0, 1) * vignette.color.A / 255f).ToRaylib();
        var clear = vignette.color.WithAlpha((byte)0).ToRaylib();
        var w = context.Width;
        var h = context.Height;
        var across = (int)(w * Reach);
        var down = (int)(h * Reach);
        Raylib.DrawRectangleGradientH(0, 0, across, h, edge, clear);
        Raylib.DrawRectangleGradientH(w - across, 0, across, h, clear, edge);
        Raylib.DrawRectangleGradientV(0, 0, w, down, edge, clear);
        Raylib.DrawRectangleGradientV(0, h - down, w, down, clear, edge);
    }
}
