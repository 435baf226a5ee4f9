namespace Bench.Balance;

/// <summary>
/// One deck hero's figures in one balance match: whether its deck won, its share of the damage its deck's heroes
/// dealt, whether it stood on a board of that deck, whether its skill cast there and the hearts its hero mobs took at a
/// gate.
/// </summary>
public readonly record struct HeroMatchFigures(int HeroId, string Name, bool DeckWon, double DamageShare, bool Stood, bool Cast, int GateHearts);
