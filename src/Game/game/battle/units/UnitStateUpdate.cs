using Engine;

namespace game.battle.units;

/// <summary>The floating-text template of one combat-text kind.</summary>
public sealed class UnitStateUpdate
{
    public UnitStateKind state;
    public SceneObject? uiTemplate;
}
