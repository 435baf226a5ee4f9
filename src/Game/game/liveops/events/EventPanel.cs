using Engine;
using game.heroes.popup;

namespace game.liveops.events;

/// <summary>
/// One panel of the event hero popup and the hero card it holds. It sits on the panel's object, so a popup cloned from
/// its template lists its own panels and cards.
/// </summary>
public sealed class EventPanel : Component
{
    public SceneObject? panel;
    public HeroCardPopupManager? cardPopupManager;
}
