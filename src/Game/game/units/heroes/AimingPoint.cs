namespace game.units.heroes;

/// <summary>A road point of a skill without targets: a spline index of the attacked side (-1 none) and a position 0..1 along it (negative none).</summary>
public readonly record struct AimingPoint(int splineIdx, float tf);
