using System.Numerics;
using Engine;

namespace game.units.mobs;

/// <summary>A fill of a bar lying flat under the camera: its object is scaled to the fill's share of <see cref="width"/>, anchored at the left edge.</summary>
public sealed class HudFill : Component
{
    public float width = 1;
    public float height = 0.1f;

    private float _fillAmount = 1;

    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0, 1);
            Transform.LocalScale = new Vector3(Math.Max(1e-4f, width * _fillAmount), 0.02f, height);
            var position = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(-width / 2 + width * _fillAmount / 2, position.Y, position.Z);
        }
    }
}
