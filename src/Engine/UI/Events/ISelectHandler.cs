namespace Engine.UI;

public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>The object became the selected one (a press on it).</summary>
    void OnSelect(PointerEventData eventData);
}
