namespace game.effects.status.mob;

/// <summary>A slow that immunity does not stop; only an unstoppable haste keeps it off the speed.</summary>
public sealed class MobSlowCantResolveEffect(float amount, float duration, StatusElement element = StatusElement.NONE)
    : MobSlowEffect(StatusEffectType.SlowCantResovle, StatusEffectType.HasteUnstoppable, amount, duration, element);
