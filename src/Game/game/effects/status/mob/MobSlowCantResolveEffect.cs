namespace game.effects.status.mob;

/// <summary>A slow that immunity does not stop; only an unstoppable haste keeps it off the speed.</summary>
public sealed class MobSlowCantResolveEffect(float amount, float duration, StatusElement element = StatusElement.NONE)
    : MobSlowEffect(StatusEffectType.SlowCantResovle, StatusEffectType.HasteUnstoppable, amount, duration, element)
{
    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static new MobSlowCantResolveEffect Take(float amount, float duration, StatusElement element = StatusElement.NONE) =>
        (MobSlowCantResolveEffect?)Renewed<MobSlowCantResolveEffect>(duration)?.Renewed(amount, element) ?? Spared(new MobSlowCantResolveEffect(amount, duration, element));
}
