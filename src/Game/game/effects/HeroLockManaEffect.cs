/// <summary>A mana lock status effect on a board hero.</summary>
public sealed class HeroLockManaEffect(float duration) : HeroStatusEffect(StatusEffectType.LockMana, duration);
