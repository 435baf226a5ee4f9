using System.Numerics;

namespace Engine;

/// <summary>
/// A textured quad (tinted by the colour) at the object's position, size in world units: facing the camera, or, when
/// <see cref="billboard"/> is off, lying in the object's local XZ plane (its width along local X, its height along
/// local −Z) and seen from above.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Texture? texture;
    public Vector2 size = Vector2.One;
    public bool billboard = true;
}
