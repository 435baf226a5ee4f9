using System.Numerics;

namespace Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>The first collider a ray met, where, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
