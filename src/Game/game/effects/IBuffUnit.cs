namespace game.effects;

/// <summary>A unit buffs and synergy effects reach: its kind and the id its effects are registered under.</summary>
public interface IBuffUnit
{
    UnitType UnitType { get; }

    int UnitId { get; }
}
