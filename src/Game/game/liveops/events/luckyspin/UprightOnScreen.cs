using System.Numerics;
using Engine;

namespace game.liveops.events.luckyspin;

/// <summary>
/// Keeps its object unturned on screen while a parent turns, so the interface draws it at its own size; its place
/// still follows the parent.
/// </summary>
public sealed class UprightOnScreen : Component
{
    protected override void OnEnable() => Transform.Rotation = Quaternion.Identity;

    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
