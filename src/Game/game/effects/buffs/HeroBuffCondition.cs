using game.units.heroes;
using kolra.data;

namespace game.effects.buffs;

/// <summary>A condition on a value of a board hero.</summary>
public abstract class HeroBuffCondition : BuffCondition<HeroController>
{
    protected HeroBuffCondition(ConditionValueType valueType, CompareValue compare)
        : base(valueType, compare)
    {
    }
}
