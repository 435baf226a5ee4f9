using Engine;

namespace game.battle.hud.visuals;

/// <summary>Marks a road control point from which a mob that passes it is shared by both boards.</summary>
public sealed class SharedSegmentMarker : Component
{
}
