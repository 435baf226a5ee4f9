namespace game.effects.status.mob;

/// <summary>A haste that also keeps unresolvable slows off the mob's speed.</summary>
public sealed class MobHasteUnstoppableEffect(float amount, float duration) : MobHasteEffect(StatusEffectType.HasteUnstoppable, amount, duration);
