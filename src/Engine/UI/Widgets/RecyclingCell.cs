namespace Engine.UI;

/// <summary>A reusable cell of a recycling list; cells made from one template are reused for each other.</summary>
public class RecyclingCell : Component
{
    internal int templateId;

    /// <summary>The index the cell shows now, or -1 while it waits for reuse.</summary>
    public int Index { get; internal set; } = -1;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
