/// <summary>
/// Sorts a hit by kind in one byte; a default DamageInfo is Physic.
/// </summary>
public enum DamageType : byte
{
    Physic = 0,
    Magic = 1,
    Poison = 2,
    Burn = 3,
}
