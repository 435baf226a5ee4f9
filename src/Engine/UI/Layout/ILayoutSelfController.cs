namespace Engine.UI;

/// <summary>A layout controller that sizes its own rectangle; the layout passes run it before the element places its children.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
