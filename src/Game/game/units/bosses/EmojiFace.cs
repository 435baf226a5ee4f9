namespace game.units.bosses;

/// <summary>The faces a boss can show above its head.</summary>
public enum EmojiFace
{
    Cry = 0,
    Angry = 1,
    Silly = 2,
    Shock = 3,
    Cool = 4,
    Kiss = 5,
    Drool = 6,
    Sad = 7,
    Smile = 8,
    Sick = 9,
    Disappointed = 10,
    Happy = 11,
}
