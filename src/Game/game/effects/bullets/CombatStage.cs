namespace game.effects.bullets;

/// <summary>The stages of a combat frame after the units' own updates, in the order they run.</summary>
public enum CombatStage
{
    Bullets = 0,
    Traps = 1,
}
