using System.Numerics;

namespace Engine;

/// <summary>Triangles in object space (three indices per triangle), with optional per-vertex colours.</summary>
public sealed class Mesh
{
    public Mesh(Vector3[] vertices, int[] indices, Color[]? colors = null)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("A mesh needs three indices per triangle.", nameof(indices));
        }
        if (indices.Any(i => i < 0 || i >= vertices.Length))
        {
            throw new ArgumentException("A mesh index points outside its vertices.", nameof(indices));
        }
        if (colors is not null && colors.Length != vertices.Length)
        {
            throw new ArgumentException("A mesh needs one colour per vertex.", nameof(colors));
        }
        Vertices = vertices;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }

    public int[] Indices { get; }

    public Color[]? Colors { get; }

    /// <summary>Bumped when the host must upload the mesh again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
