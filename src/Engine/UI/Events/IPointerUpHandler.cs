namespace Engine.UI;

public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>The press that went down on the object ended.</summary>
    void OnPointerUp(PointerEventData eventData);
}
