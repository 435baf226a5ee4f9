namespace Engine.UI;

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>A press went down on a drag handler: a drag may follow.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
