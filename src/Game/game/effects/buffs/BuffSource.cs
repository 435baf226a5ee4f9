namespace game.effects.buffs;

/// <summary>Where a mob buff came from; rune buffs survive a hex.</summary>
public enum BuffSource
{
    NONE = 0,
    Rune = 1,
    Hero = 2,
}
