namespace game.effects.buffs;

/// <summary>A rule a unit must meet for a buff to trigger.</summary>
public interface IBuffCondition<in TUnit>
{
    bool IsMet(TUnit unit);
}
