using Engine;
using game.units;

namespace game.effects.status.mob;

/// <summary>
/// Slows the mob by amount × its tenacity factor, unless the blocking kind (ImmuneSlow) is on the mob when it starts;
/// slows stack. Its end takes back exactly the factor it put on, whatever the mob carries then. Amounts are held
/// below 1, so the speed never reaches 0 or an undefined value.
/// </summary>
public class MobSlowEffect : MobHarmfulEffect
{
    public const float kMaxSlow = 0.99f;

    private float _amount;
    private readonly StatusEffectType _blockingType;

    public MobSlowEffect(float amount, float duration, StatusElement element = StatusElement.NONE)
        : this(StatusEffectType.Slow, StatusEffectType.ImmuneSlow, amount, duration, element)
    {
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    protected MobSlowEffect(StatusEffectType type, StatusEffectType blockingType, float amount, float duration, StatusElement element)
        : base(type, duration)
    {
        _amount = amount;
        _blockingType = blockingType;
        this.element = element;
    }

    public float Amount => _amount;

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobSlowEffect Take(float amount, float duration, StatusElement element = StatusElement.NONE) =>
        Renewed<MobSlowEffect>(duration)?.Renewed(amount, element) ?? Spared(new MobSlowEffect(amount, duration, element));

    /// <summary>A renewed spare with the amount and element an applier gives.</summary>
    protected MobSlowEffect Renewed(float amount, StatusElement element)
    {
        _amount = amount;
        this.element = element;
        return this;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.slowTemplate;

    public override void ShowVfx(MobController mob)
    {
        if (!mob.HasEffect(_blockingType))
        {
            base.ShowVfx(mob);
        }
    }

    protected override void OnApply()
    {
        var slow = Mob!.HasEffect(_blockingType) ? 0 : Math.Min(kMaxSlow, _amount * Mob.TenacityFactor);
        var record = OwnRecord<SlowState>();
        record.applied = slow;
        state = record;
        if (slow != 0)
        {
            Mob.data.SpeedMultiplier.Reduce(slow);
            Mob.ApplyMoveSpeed();
        }
    }

    protected override void OnRemove()
    {
        if (state is SlowState { applied: not 0 } slow)
        {
            Mob!.data.SpeedMultiplier.Unmultiply(slow.applied);
            Mob.ApplyMoveSpeed();
        }
        state = null;
    }
}
