using System.Numerics;

namespace Engine;

/// <summary>
/// A shape that overlap queries and rays find. It sits at <see cref="center"/> in its object's space, moves, turns and
/// scales with the object, and is found only while enabled on a live object. Its layer is the object's layer.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>Where this collider stands among the live ones in the grid of <see cref="PhysicsWorld"/>; its own per copy.</summary>
    [NonSerialized] internal BroadPhasePlace place;

    [NonSerialized] private PhysicsWorld? _physics;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public int Layer => SceneObject.Layer;

    public Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>The point of the collider (surface or inside) nearest to a world point.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    internal abstract bool OverlapsSphere(Vector3 sphereCenter, float radius);

    internal abstract bool OverlapsBox(OrientedBox box);

    internal abstract float? Intersect(Ray ray);

    /// <summary>Half the reach of the world shape along the world's X and Z axes, around <see cref="WorldCenter"/>.</summary>
    internal abstract Vector2 FlatHalfReach();

    /// <summary>The collider's place in the grid is out of date: its object moved or its shape changed.</summary>
    internal void ShapeChanged() => _physics?.MarkStale(this);

    protected internal override void OnEnable()
    {
        _physics = PhysicsWorld.Current;
        _physics.Add(this);
        Transform.AddCollider(this);
    }

    protected internal override void OnDisable()
    {
        Transform.RemoveCollider(this);
        _physics?.Remove(this);
        _physics = null;
    }
}
