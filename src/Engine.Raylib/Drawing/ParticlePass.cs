/*
 * Draws the particle effects found among the world renderers, in sorting order, inside a 3D mode
 * of its own, because the drawer it calls only issues cubes and sets up no view.
 */
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws particle effects through the main camera, after the solid world.</summary>
internal sealed class ParticlePass : IDrawPass
{
    public void Draw(DrawContext context)
    {
        if (context.Camera is null)
        {
            return;
        }
        Raylib.BeginMode3D(context.RaylibCamera);
        var renderers = context.WorldRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is ParticleEffect effect)
            {
                ParticleDrawer.Draw(effect);
            }
        }
        Raylib.EndMode3D();
    }
}
