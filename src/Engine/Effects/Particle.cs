using System.Numerics;

namespace Engine;

/// <summary>One live particle of an effect, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime <= 0 ? 1 : Math.Clamp(Age / Lifetime, 0, 1);

    /// <summary>Ages every particle by <paramref name="dt"/>, drops those past their lifetime and moves the others under gravity.</summary>
    public static void Step(List<Particle> particles, Vector3 gravity, float dt)
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }
}
