namespace game.effects.status;

/// <summary>The element a slow carries.</summary>
public enum StatusElement
{
    NONE = 0,
    Frost = 1,
    Fire = 2,
}
