using kolra.data.definitions;

namespace game.effects.spells;

/// <summary>
/// The data of one spell card: its label, whose board it acts on, what and how many targets it picks, the countdown
/// its button runs at the start of a match (below 1: none) and its effects, run in list order.
/// </summary>
public sealed class SpellCardConfig : BaseScriptableObject
{
    public SpellCardType spellCardType;
    public SpellTargetSide targetSpell;
    public SpellTargetKind targetEffect;
    public int amountTarget;
    public int cdActive;
    public List<SpellEffectConfig> spelllEffect = new();
}
