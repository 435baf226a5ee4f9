using Engine;
using game.effects;

namespace game.heroes.gear;

/// <summary>The buffs a rune gives a hero on the board, and the conditions that gate them.</summary>
public sealed class RuneConfig : DataAsset
{
    public List<RuneEffectConfig> effects = new();
    public List<BuffConditionConfig> conditions = new();
}
