using game.battle.board;
using game.battle.modes.worldboss;
using game.battle.spells;

namespace game.effects.spells;

/// <summary>At its creation the world boss's chance to seal the slots it clears falls by the percentage.</summary>
public sealed class WBProtectSkillBossSpellEffect : SpellEffect
{
    public WBProtectSkillBossSpellEffect(SpellEffectConfig config, CharacterController side)
        : base(config, side)
    {
        WorldBossController.LowerSealChance(config.percentValue);
    }
}
