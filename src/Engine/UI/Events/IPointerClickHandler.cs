namespace Engine.UI;

public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>A press went down and up on the object without turning into a drag.</summary>
    void OnPointerClick(PointerEventData eventData);
}
