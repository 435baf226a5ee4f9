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

    /// <summary>Its place in the order the live colliders of its world were enabled: higher was enabled later.</summary>
    [NonSerialized] internal long order;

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

    /// <summary>
    /// Half the reach along the world's X and Z axes, around <see cref="WorldCenter"/>, of the world shape, or with
    /// <paramref name="upright"/> of what the shape sweeps turning about the vertical through its centre.
    /// </summary>
    internal abstract Vector2 FlatHalfReach(bool upright);

    /// <summary>
    /// Whether every turn of the object about its own up axis leaves both the world centre and the upright reach as
    /// they are now: the centre lies on that axis, the object stands turned about it only, and what the reach needs
    /// upright above the object (a box's parent turned about the vertical only) holds.
    /// </summary>
    internal virtual bool TurnsUpright()
    {
        var rotation = Transform.LocalRotation;
        return center.X == 0 && center.Z == 0 && rotation.X == 0 && rotation.Z == 0;
    }

    /// <summary>The collider's place in the grid is out of date: its object moved or its shape changed.</summary>
    internal void ShapeChanged() => _physics?.MarkStale(this);

    /// <summary>The object's tag changed from <paramref name="previous"/>: the collider is listed under the new one.</summary>
    internal void TagChanged(string previous) => _physics?.Retag(this, previous);

    /// <summary>
    /// Whether the object's turn to <paramref name="localRotation"/> leaves the collider's place in the grid good: it
    /// was filed from its upright reach and the turn is about the object's up axis only, which moves neither the centre
    /// nor that reach.
    /// </summary>
    internal bool KeepsPlaceWhenTurned(Quaternion localRotation) =>
        place.live && place.filed && !place.stale && place.upright && localRotation.X == 0 && localRotation.Z == 0;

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
