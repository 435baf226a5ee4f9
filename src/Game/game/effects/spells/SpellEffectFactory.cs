/*
 * Turns a spell type into a running effect by looking the type up in a static table of constructor
 * calls, which Create then invokes with the config and side it was given. The table holds no match
 * state, since its lambdas capture nothing, and each call builds a fresh effect. Some effects do
 * their work inside the constructor: WBLevelIncSpellEffect upgrades the deck's cards there, so
 * calling Create twice upgrades them twice.
 */
using Engine;
using game.battle.board;
using game.battle.spells;

namespace game.effects.spells;

/// <summary>Builds the spell effect of a <see cref="SpellType"/> for the side it acts on, from one table of creators.</summary>
public static class SpellEffectFactory
{
    /// <summary>
    /// The shape shared by the table's entries; the side passed in is the one acted on, which need
    /// not be the caster's.
    /// </summary>
    public delegate SpellEffect BuffCreator(SpellEffectConfig config, CharacterController side);

    /// <summary>
    /// Class names don't always follow the enum: WB_AttackDmgDes maps to WBHeroBuffSpellEffect.
    /// WB_FirstPickSpell has no entry, so Create returns null for it. A repeated key would silently
    /// replace the earlier creator, because the indexer assigns rather than adds.
    /// </summary>
    private static readonly Dictionary<SpellType, BuffCreator> s_creators = new()
    {
        [SpellType.GainMana] = static (config, side) => new AllHeroesSpellEffect(config, side),
        [SpellType.Freeze] = static (config, side) => new FreezeSpell(config, side),
        [SpellType.BlockSlot] = static (config, side) => new SealSlotsSkill(config, side),
        [SpellType.MovementSpeedUp] = static (config, side) => new MovementSpeedUpSpellEffect(config, side),
        [SpellType.CleanTrap] = static (config, side) => new CleanTrapSpell(config, side),
        [SpellType.RegenerationHeal] = static (config, side) => new RegenerationHealSpellEffect(config, side),
        [SpellType.InstantKill] = static (config, side) => new MeteorSpellEffect(config, side),
        [SpellType.SealRune] = static (config, side) => new SealRuneSpellEffect(config, side),
        [SpellType.WB_MoveSpeedDecrease] = static (config, side) => new WBMoveSpeedDecreaseSpellEffect(config, side),
        [SpellType.WB_AttackDmgInc] = static (config, side) => new WBAttackDmgIncSpellEffect(config, side),
        [SpellType.WB_AttackSpdInc] = static (config, side) => new WBAttackSpdIncSpellEffect(config, side),
        [SpellType.WB_CriticalInc] = static (config, side) => new WBCriticalIncSpellEffect(config, side),
        [SpellType.WB_LevelInc] = static (config, side) => new WBLevelIncSpellEffect(config, side),
        [SpellType.WB_ManaGenerateInc] = static (config, side) => new ManaGenerateSpell(config, side),
        [SpellType.WB_StarInc] = static (config, side) => new WBStarIncSpellEffect(config, side),
        [SpellType.WB_GoldMobInc] = static (config, side) => new WBGoldMobIncSpellEffect(config, side),
        [SpellType.WB_ProtectSkillBoss] = static (config, side) => new WBProtectSkillBossSpellEffect(config, side),
        [SpellType.WB_AttackDmgDes] = static (config, side) => new WBHeroBuffSpellEffect(config, side),
    };

    /// <summary>The new effect; none, with an error logged, for a type without a creator. Creating an effect may already act on the side.</summary>
    public static SpellEffect? Create(SpellType type, SpellEffectConfig config, CharacterController side)
    {
        // The type argument alone picks the creator; config.buff is not compared with it.
        if (s_creators.TryGetValue(type, out var create))
        {
            return create(config, side);
        }
        // A missing creator is logged instead of thrown, so callers must handle null.
        Log.Error($"No spell effect is made for spell type {type}; the effect is skipped.");
        return null;
    }
}
