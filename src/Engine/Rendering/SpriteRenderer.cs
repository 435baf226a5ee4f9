using System.Numerics;

namespace Engine;

/// <summary>A textured quad (tinted by the colour) facing the camera at the object's position, size in world units.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Texture? texture;
    public Vector2 size = Vector2.One;
}
