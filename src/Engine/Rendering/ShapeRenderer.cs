using System.Numerics;

namespace Engine;

/// <summary>A primitive shape of the given size around the object's position, scaled by its transform.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind shape = ShapeKind.Cube;
    public Vector3 size = Vector3.One;
    public bool wireframe;
}
