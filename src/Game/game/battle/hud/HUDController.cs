using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

namespace game.battle.hud;

/// <summary>
/// The screen-space layer of the HUD over units: hands each <see cref="HUDObject"/> with a template one pooled element
/// (at most one per unit; a second attach returns the first) and converts screen points into its own rect.
/// </summary>
public sealed class HUDController : Component
{
    private readonly Dictionary<int, RectTransform> _elements = new();

    /// <summary>The controller that became active last in this world, if any.</summary>
    public static HUDController? Ins
    {
        get => World.Require().State<Slot>().controller is { } controller && controller.IsAlive() ? controller : null;
        private set => World.Require().State<Slot>().controller = value;
    }

    public RectTransform Rect => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public int AttachedCount => _elements.Count;

    protected override void OnEnable() => Ins = this;

    public RectTransform? Attach(HUDObject unit)
    {
        Detach(unit);
        if (unit.template is null || PoolSystem.RequireObject<RectTransform>(unit.template.SceneObject) is not { } element)
        {
            return null;
        }
        element.Transform.SetParent(Transform, worldPositionStays: false);
        element.Transform.LocalScale = Vector3.One;
        element.Transform.LocalPosition = Vector3.Zero;
        element.SceneObject.SetActive(true);
        _elements[unit.InstanceId] = element;
        return element;
    }

    public void Detach(HUDObject unit)
    {
        if (_elements.Remove(unit.InstanceId, out var element))
        {
            PoolSystem.ReturnObject(element.SceneObject);
        }
    }

    /// <summary>The local point of this rect under the screen point.</summary>
    public Vector2 ScreenToLocal(float x, float y)
    {
        Rect.ScreenPointToLocalPoint(new Vector2(x, y), out var local);
        return local;
    }

    private sealed class Slot
    {
        public HUDController? controller;
    }
}
