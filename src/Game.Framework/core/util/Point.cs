using System.Numerics;
using Engine;

namespace kolra.util;

/// <summary>One control point of a <see cref="CatmullRomSpline"/> above it, optionally jittered by noise.</summary>
public sealed class Point : Component
{
    public bool GizmoShowNodes = true;
    public Color color = Color.White;
    public Color radiusColor = new(0, 255, 255);
    public bool useNoise;

    /// <summary>Half-width of the noise on each axis that gets it.</summary>
    public float noiseRadius;

    public bool noiseX;
    public bool noiseY;
    public bool noiseZ;

    /// <summary>The world position, with an independent random offset on each noisy axis when noise is on.</summary>
    public Vector3 NoisyPosition()
    {
        var position = Transform.Position;
        if (!useNoise)
        {
            return position;
        }
        if (noiseX)
        {
            position.X += GameRandom.Range(-noiseRadius, noiseRadius);
        }
        if (noiseY)
        {
            position.Y += GameRandom.Range(-noiseRadius, noiseRadius);
        }
        if (noiseZ)
        {
            position.Z += GameRandom.Range(-noiseRadius, noiseRadius);
        }
        return position;
    }

    public float DistanceTo(Point other) => VectorMath.Distance(Transform.Position, other.Transform.Position);
}
