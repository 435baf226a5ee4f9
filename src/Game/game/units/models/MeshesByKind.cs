using Engine;

namespace game.units.models;

/// <summary>Meshes of one kind of model part, each built on its first use by the given builder and kept for the process.</summary>
public sealed class MeshesByKind<TKind>(Func<TKind, MeshBuilder> build)
    where TKind : notnull
{
    private readonly Dictionary<TKind, Mesh> _meshes = new();

    public Mesh Of(TKind kind)
    {
        lock (_meshes)
        {
            if (!_meshes.TryGetValue(kind, out var mesh))
            {
                mesh = build(kind).Build();
                _meshes[kind] = mesh;
            }
            return mesh;
        }
    }
}
