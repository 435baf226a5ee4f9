using Engine;

/// <summary>Builds the spell effect of a <see cref="SpellType"/> for the side it acts on, from one table of creators.</summary>
public static class SpellEffectFactory
{
    public delegate SpellEffect BuffCreator(SpellEffectConfig config, CharacterController side);

    private static readonly Dictionary<SpellType, BuffCreator> s_creators = new()
    {
        [SpellType.Freeze] = static (config, side) => new FreezeSpell(config, side),
        [SpellType.BlockSlot] = static (config, side) => new SealSlotsSkill(config, side),
        [SpellType.CleanTrap] = static (config, side) => new CleanTrapSpell(config, side),
        [SpellType.WB_ManaGenerateInc] = static (config, side) => new ManaGenerateSpell(config, side),
    };

    /// <summary>The new effect; none, with an error logged, for a type without a creator. Creating an effect may already act on the side.</summary>
    public static SpellEffect? Create(SpellType type, SpellEffectConfig config, CharacterController side)
    {
        if (s_creators.TryGetValue(type, out var create))
        {
            return create(config, side);
        }
        Log.Error($"No spell effect is made for spell type {type}; the effect is skipped.");
        return null;
    }
}
