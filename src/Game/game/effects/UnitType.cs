namespace game.effects;

/// <summary>The kind of unit a buff or synergy effect reaches: a deck card, a board hero, a mob or a whole side.</summary>
public enum UnitType
{
    Deck = 0,
    Hero = 1,
    Mob = 2,
    Character = 3,
}
