using Engine;

namespace game.battle.hud.visuals;

/// <summary>Base of the data carried next to an instanced-animation model.</summary>
public class AnimationInstancingData : Component
{
}
