namespace Engine.UI;

public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>The pointer moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
