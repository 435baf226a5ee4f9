namespace game.units.bosses;

/// <summary>Which behaviour a round boss's template carries.</summary>
public enum BossKind
{
    Psycho = 0,
    Dakula = 1,
    Orc = 2,
    Snake = 3,
    Dragon = 4,
    SpiderKing = 5,
    GrimReaper = 6,
}
