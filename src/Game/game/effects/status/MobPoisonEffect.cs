/// <summary>A burn of damage per second that immunity does not stop; a re-application restarts the running poison and its ticks.</summary>
public sealed class MobPoisonEffect : MobBurnEffect
{
    public MobPoisonEffect(HeroController hero, DamageInfo damage, float duration)
        : base(StatusEffectType.DeadByPoison, hero, hero.side, damage, duration, perSecond: true)
    {
        restartOnReapply = true;
    }
}
