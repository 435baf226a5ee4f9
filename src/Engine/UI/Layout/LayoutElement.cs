namespace Engine.UI;

/// <summary>Overrides what a layout group reads of an element: its sizes, or that it takes no part at all.</summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;
    public float minWidth = -1;
    public float minHeight = -1;
    public float preferredWidth = -1;
    public float preferredHeight = -1;
}
