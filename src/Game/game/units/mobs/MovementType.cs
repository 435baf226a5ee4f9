namespace game.units.mobs;

/// <summary>How a road unit moves; some traps skip flying units.</summary>
public enum MovementType
{
    Walk = 0,
    Fly = 1,
}
