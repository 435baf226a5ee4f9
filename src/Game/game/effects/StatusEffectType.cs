/// <summary>The kinds of status effect a unit can carry.</summary>
public enum StatusEffectType
{
    Stun = 0,
    LockMana = 1,
}
