namespace Engine.UI;

public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>A press began over the object (the first ancestor that handles it).</summary>
    void OnPointerDown(PointerEventData eventData);
}
