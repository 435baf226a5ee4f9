using Engine;
using game.effects.spells;

namespace game.battle.modes.worldboss;

/// <summary>
/// One spell of the world boss mode: its card, icon and description, whether it is one of the event heroes' buffs
/// (shown in the unique colour), and whether it is left out of a run's first pick or offered only once a run.
/// </summary>
public sealed class WorldBossSpellConfig
{
    public SpellCardConfig? spell;
    public Texture? iconSpell;
    public string description = string.Empty;
    public bool isUnique;
    public bool excludeFirst;
    public bool onceUse;
}
