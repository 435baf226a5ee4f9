namespace Engine;

/// <summary>The colliders that queries can find: those enabled on live objects, in the order they were enabled.</summary>
public sealed class PhysicsWorld : WorldSystem
{
    private readonly List<Collider> _colliders = new();

    public static PhysicsWorld Current => World.Require().GetOrAddSystem<PhysicsWorld>();

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    public override void OnWorldDisposed() => _colliders.Clear();
}
