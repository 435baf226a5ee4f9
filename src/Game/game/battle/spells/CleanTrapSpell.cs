using game.battle.board;
using game.effects.spells;

namespace game.battle.spells;

/// <summary>Closes every trap of the side, on a copy of the list each close leaves; on a mirrored board too.</summary>
public sealed class CleanTrapSpell(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side)
{
    public override void Apply()
    {
        foreach (var trap in side.Traps.ToList())
        {
            trap.Close();
        }
    }

    public override void Refresh() => Apply();

    public override void ApplyMirror() => Apply();
}
