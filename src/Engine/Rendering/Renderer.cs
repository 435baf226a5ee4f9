namespace Engine;

/// <summary>Base of everything the host draws. Lower sorting orders draw first; screen-space renderers draw over the world.</summary>
public abstract class Renderer : Component
{
    public Color color = Color.White;
    public int sortingOrder;

    /// <summary>Where this renderer stands in the render registry's list while enabled, else −1; its own per copy.</summary>
    [NonSerialized] internal int registrySlot = -1;
}
