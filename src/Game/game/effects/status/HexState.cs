using Engine;

namespace game.effects.status;

/// <summary>What a hex changed on its mob: the resistance reductions it added and the model it hid (none when the mob has none).</summary>
public sealed record HexState : EmptyBattleRecord
{
    public float amount;
    public SceneObject? model;
}
