using System.Numerics;
using System.Runtime.InteropServices;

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
        var span = CollectionsMarshal.AsSpan(particles);
        var pull = gravity * dt;
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            if (kept != i)
            {
                span[kept] = p;
            }
            kept++;
        }
        particles.RemoveRange(kept, span.Length - kept);
    }
}
