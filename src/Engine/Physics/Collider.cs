using System.Numerics;

namespace Engine;

/// <summary>
/// A shape that overlap queries and rays find. It sits at <see cref="center"/> in its object's space, moves, turns and
/// scales with the object, and is found only while enabled on a live object. Its layer is the object's layer.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 center;

    public int Layer => SceneObject.Layer;

    public Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>The point of the collider (surface or inside) nearest to a world point.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    internal abstract bool OverlapsSphere(Vector3 sphereCenter, float radius);

    internal abstract bool OverlapsBox(OrientedBox box);

    internal abstract float? Intersect(Ray ray);

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Remove(this);
}
