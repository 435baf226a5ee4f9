namespace Engine.UI;

/// <summary>A component that sets rectangles (its own or its children's) in the layout passes, parents before children.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
