/*
 * Remembers the RectTransform of instances as they join the free list, keyed by instance id, so
 * that a return can reparent them without another component lookup; clean-up drops the entry.
 */
using Engine;
using Engine.UI;

namespace kolra;

public sealed partial class PoolSystem
{
    /// <summary>The pool of a UI template: returned instances are parked under the container where they stand.</summary>
    public sealed class UIRectPool(SceneObject template) : Pool(template)
    {
        private readonly Dictionary<int, RectTransform> rects = new();

        protected override void ReturnToContainer(SceneObject instance)
        {
            // The base version is not called, so the local position is not reset to zero; an
            // instance without a remembered rect keeps its parent.
            if (container is not null && rects.TryGetValue(instance.InstanceId, out var rect))
            {
                rect.Transform.SetParent(container.Transform, worldPositionStays: true);
            }
        }

        protected override void AddNewObject(SceneObject instance)
        {
            base.AddNewObject(instance);
            if (instance.GetComponent<RectTransform>() is { } rect)
            {
                rects[instance.InstanceId] = rect;
            }
        }

        protected override void CleanUp(SceneObject instance)
        {
            base.CleanUp(instance);
            rects.Remove(instance.InstanceId);
        }
    }
}
