namespace game.units.mobs;

/// <summary>Kind of a hit: every kind but Physic is weighed against magic resist and the magic shield.</summary>
public enum DamageType : byte
{
    Physic = 0,
    Magic = 1,
    Poison = 2,
    Burn = 3,
}
