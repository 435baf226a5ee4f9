namespace game.battle.units;

/// <summary>The kinds of floating combat text over a unit.</summary>
public enum UnitStateKind
{
    Damage = 0,
    Critical = 1,
    Heal = 2,
    Miss = 3,
}
