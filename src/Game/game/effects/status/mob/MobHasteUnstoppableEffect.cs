namespace game.effects.status.mob;

/// <summary>A haste that also keeps unresolvable slows off the mob's speed.</summary>
public sealed class MobHasteUnstoppableEffect(float amount, float duration) : MobHasteEffect(StatusEffectType.HasteUnstoppable, amount, duration)
{
    /// <summary>A spare of the current world's, renewed with the amount, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static new MobHasteUnstoppableEffect Take(float amount, float duration)
    {
        if (Renewed<MobHasteUnstoppableEffect>(duration) is not { } spare)
        {
            return Spared(new MobHasteUnstoppableEffect(amount, duration));
        }
        spare.RenewAmount(amount);
        return spare;
    }
}
