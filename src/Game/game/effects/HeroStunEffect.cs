/// <summary>A stun status effect on a board hero.</summary>
public sealed class HeroStunEffect(float duration) : HeroStatusEffect(StatusEffectType.Stun, duration);
