using System.Numerics;
using Engine;

namespace game.lobby.gacha;

/// <summary>Keeps its element upright on screen after everything above it has turned for the frame.</summary>
public sealed class KeepUpright : Component
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
