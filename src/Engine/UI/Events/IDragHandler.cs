namespace Engine.UI;

public interface IDragHandler : IEventSystemHandler
{
    /// <summary>The pointer moved during a drag.</summary>
    void OnDrag(PointerEventData eventData);
}
