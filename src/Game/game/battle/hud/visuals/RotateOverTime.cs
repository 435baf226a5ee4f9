using System.Numerics;
using Engine;

namespace game.battle.hud.visuals;

/// <summary>Turns its object about an axis by a fixed step per frame: one turn per <see cref="roundDuration"/> seconds at 60 frames per second.</summary>
public class RotateOverTime : Component
{
    public float roundDuration = 1;
    public Vector3 axis = Vector3.UnitX;

    /// <summary>Degrees turned per frame.</summary>
    public float Step { get; private set; }

    protected override void Start() => Step = 360 / (roundDuration * 60);

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Step * MathF.PI / 180);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
