using Engine;

/// <summary>One panel of the event hero popup and the hero card it holds.</summary>
public sealed class EventPanel
{
    public SceneObject? panel;
    public HeroCardPopupManager? cardPopupManager;
}
