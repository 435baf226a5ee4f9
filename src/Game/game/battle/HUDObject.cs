using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud;

namespace game.battle;

/// <summary>
/// An element of the battle HUD over a unit. It keeps its world content upright (its world rotation is reset every
/// frame, so the unit's turns do not turn it). With a <see cref="template"/> and an active <see cref="HUDController"/>
/// it also takes a pooled screen element while active, returns it when inactive, and places that element over the
/// unit's screen point every frame.
/// </summary>
public class HUDObject : Component
{
    /// <summary>The object whose children are the element's content; the element's own object when unset.</summary>
    public SceneObject? content;

    /// <summary>The screen element template this unit shows; none shows no screen element.</summary>
    public RectTransform? template;

    public RectTransform? Element { get; private set; }

    public Vector3 InitialLocalPosition { get; private set; }

    public virtual void SetVisible(bool visible)
    {
        if (Element is not null)
        {
            Element.SceneObject.SetActive(visible);
            return;
        }
        foreach (var child in (content ?? SceneObject).GetChildren(includeInactive: true))
        {
            child.SetActive(visible);
        }
    }

    protected override void Awake() => InitialLocalPosition = Transform.LocalPosition;

    protected override void OnEnable()
    {
        if (template is not null && HUDController.Ins is { } controller)
        {
            Element = controller.Attach(this);
        }
    }

    protected override void OnDisable()
    {
        if (Element is not null && HUDController.Ins is { } controller)
        {
            controller.Detach(this);
        }
        Element = null;
    }

    protected override void LateUpdate()
    {
        Transform.Rotation = Quaternion.Identity;
        if (Element is null || HUDController.Ins is not { } controller || Camera.Main is not { } camera)
        {
            return;
        }
        if (camera.WorldToScreenPoint(Transform.Position) is { } screen)
        {
            Element.anchoredPosition = controller.ScreenToLocal(screen.X, screen.Y);
        }
    }
}
