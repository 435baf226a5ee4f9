namespace Engine.UI;

public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>Another press took the selection away.</summary>
    void OnDeselect(PointerEventData eventData);
}
