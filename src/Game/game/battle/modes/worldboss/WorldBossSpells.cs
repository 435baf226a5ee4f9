using game.battle.board;
using game.effects.spells;

namespace game.battle.modes.worldboss;

/// <summary>What a world boss spell does to a board: its effects made for the board, and applied for a picked spell.</summary>
public static class WorldBossSpells
{
    /// <summary>Each effect of the spell is made for the board, in order; making one may already act on the board.</summary>
    public static void Create(WorldBossSpellConfig spell, CharacterController board)
    {
        foreach (var effect in Effects(spell))
        {
            SpellEffectFactory.Create(effect.buff, effect, board);
        }
    }

    /// <summary>Each effect of the spell is made for the board and applied, in order.</summary>
    public static void Apply(WorldBossSpellConfig spell, CharacterController board)
    {
        foreach (var effect in Effects(spell))
        {
            SpellEffectFactory.Create(effect.buff, effect, board)?.Apply();
        }
    }

    public static bool HasEffect(WorldBossSpellConfig spell, SpellType type) => Effects(spell).Any(effect => effect.buff == type);

    private static IEnumerable<SpellEffectConfig> Effects(WorldBossSpellConfig spell) =>
        (IEnumerable<SpellEffectConfig>?)spell.spell?.spelllEffect ?? [];
}
