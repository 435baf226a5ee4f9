using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// GPU copies of engine meshes: uploaded on first draw, uploaded again when the mesh's version changes, and unloaded
/// when no renderer has drawn them for a while (or when the cache goes away).
/// </summary>
public sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<Engine.Mesh, Entry> _entries = new();
    private readonly IdleEntries<Engine.Mesh> _idle = new(UnusedFramesBeforeUnload);
    private Material _material;
    private bool _materialLoaded;

    /// <summary>Draws the renderer's mesh, tinted by its colour, with the object's world matrix.</summary>
    public unsafe void Draw(MeshRenderer renderer)
    {
        var mesh = renderer.mesh;
        if (mesh is null || mesh.Indices.Length == 0)
        {
            return;
        }
        var entry = Upload(mesh);
        _idle.Drawn(mesh);
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = renderer.color.ToRaylib();
        // Raylib reads a matrix's fields in the opposite order to System.Numerics.
        Raylib.DrawMesh(entry.Gpu, _material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
    }

    /// <summary>Counts a frame and unloads meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        foreach (var mesh in _idle.EndFrame())
        {
            Raylib.UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
    }

    private Entry Upload(Engine.Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry;
            }
            Raylib.UnloadMesh(entry.Gpu);
        }
        entry = new Entry { Gpu = ToGpu(mesh), Version = mesh.Version };
        _entries[mesh] = entry;
        return entry;
    }

    /// <summary>
    /// One vertex per index: Raylib's indices are 16-bit, so spelling the triangles out keeps meshes of any size drawable.
    /// </summary>
    private static Raylib_cs.Mesh ToGpu(Engine.Mesh mesh)
    {
        var indices = mesh.Indices;
        var gpu = new Raylib_cs.Mesh(indices.Length, indices.Length / 3);
        gpu.AllocVertices();
        var vertices = gpu.VerticesAs<Vector3>();
        for (var i = 0; i < indices.Length; i++)
        {
            vertices[i] = mesh.Vertices[indices[i]];
        }
        if (mesh.Colors is { } colors)
        {
            gpu.AllocColors();
            var gpuColors = gpu.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < indices.Length; i++)
            {
                gpuColors[i] = colors[indices[i]].ToRaylib();
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public unsafe void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }
        _entries.Clear();
        _idle.Clear();
        if (_materialLoaded)
        {
            // The default material's shader and texture belong to Raylib; only the map array is ours.
            Raylib.MemFree(_material.Maps);
            _materialLoaded = false;
        }
    }

    private sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
    }
}
