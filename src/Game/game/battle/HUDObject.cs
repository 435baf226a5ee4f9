using System.Numerics;
using Engine;

/// <summary>
/// An element of the battle HUD over a unit: it keeps its content upright (its world rotation is reset every frame, so
/// the unit's turns do not turn it) and shows or hides that content.
/// </summary>
public class HUDObject : Component
{
    /// <summary>The object whose children are the element's content; the element's own object when unset.</summary>
    public SceneObject? content;

    public void SetVisible(bool visible)
    {
        foreach (var child in (content ?? SceneObject).GetChildren(includeInactive: true))
        {
            child.SetActive(visible);
        }
    }

    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
