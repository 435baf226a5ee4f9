using game.units;

namespace game.effects.status.mob;

/// <summary>
/// A mark on a road unit that waits for one of the mob's buff events, then runs its payload and leaves. While applied
/// its listener is registered on the mob's event map.
/// </summary>
public abstract class MobMarkEffect : MobStatusEffect
{
    public readonly MarkType markType;
    public MarkListener? listener;

    protected MobMarkEffect(MarkType markType, float duration)
        : base(StatusEffectType.None, duration)
    {
        this.markType = markType;
    }

    protected MobMarkEffect(MarkType markType, int charges, float duration)
        : base(StatusEffectType.None, charges, duration)
    {
        this.markType = markType;
    }

    /// <summary>The mob buff event that fires the mark.</summary>
    public abstract BuffEventType TriggerEvent { get; }

    /// <summary>Whether this mark takes the place of the one of its type on the mob.</summary>
    public abstract bool ShouldReplace(MobMarkEffect oldMark);

    /// <summary>The mark's payload on the mob.</summary>
    public abstract void Trigger(MobController mob);

    protected override void OnApply()
    {
        listener = new MarkListener(Mob!, this, TriggerEvent);
        Mob!.AddEventBuff(listener);
    }

    protected override void OnRemove()
    {
        if (listener is not null)
        {
            Mob!.RemoveEventBuff(listener);
            listener = null;
        }
    }
}
