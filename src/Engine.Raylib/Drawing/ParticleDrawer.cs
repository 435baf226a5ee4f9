using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws the live particles of an effect as small cubes that shrink and fade with age (inside 3D mode).</summary>
internal static class ParticleDrawer
{
    public static void Draw(ParticleEffect effect)
    {
        var particles = effect.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var (size, color) = effect.Look(particle);
            if (size > 0 && color.A > 0)
            {
                Raylib.DrawCube(particle.Position, size, size, size, color.ToRaylib());
            }
        }
    }
}
