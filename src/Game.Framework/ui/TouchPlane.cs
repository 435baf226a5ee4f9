using System.Numerics;
using Engine;

namespace kolra.ui;

/// <summary>
/// The flat collider that a <see cref="TouchHandler"/> moves to each press, so that a dragged object follows the
/// finger over the ground even where nothing else lies under it: a slab 40 × 0.1 × 40 centred on its object.
/// </summary>
public sealed class TouchPlane : SingletonMono<TouchPlane>
{
    public static readonly Vector3 kSize = new(40, 0.1f, 40);

    protected override void Awake()
    {
        base.Awake();
        SceneObject.AddComponent<BoxCollider>().size = kSize;
    }
}
