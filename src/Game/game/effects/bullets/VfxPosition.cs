namespace game.effects.bullets;

/// <summary>The anchor of a hero at which an effect plays.</summary>
public enum VfxPosition
{
    TOP = 0,
    MIDDLE = 1,
    BOT = 2,
}
