namespace Engine.UI;

/// <summary>Marks the components that receive pointer events.</summary>
public interface IEventSystemHandler
{
}
