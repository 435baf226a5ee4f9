namespace game.effects.bullets;

/// <summary>The anchor of a mob that a bullet hits.</summary>
public enum HitPoint
{
    TOP = 0,
    MIDDLE = 1,
    BOTTOM = 2,
}
