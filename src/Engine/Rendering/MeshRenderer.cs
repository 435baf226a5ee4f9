/*
 * Adds a mesh to Renderer, null until one is assigned.
 */
namespace Engine;

public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;
}
