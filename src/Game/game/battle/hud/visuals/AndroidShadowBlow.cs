using Engine;

namespace game.battle.hud.visuals;

/// <summary>A component without behaviour kept on shadow objects.</summary>
public sealed class AndroidShadowBlow : Component
{
}
