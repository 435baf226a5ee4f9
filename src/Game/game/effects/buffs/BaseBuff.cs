using Engine;

namespace game.effects.buffs;

/// <summary>
/// A rule object attached to one unit. A buff without a trigger event applies when attached; an event buff waits on
/// its unit's event map and, when its event fires, rolls its probability on the board's random source, checks its
/// conditions and applies. With <see cref="ApplyOnce"/> the effect is applied at most once until the buff ends.
/// </summary>
public abstract class BaseBuff<TUnit> : IBuff where TUnit : class, IBuffEventSource
{
    protected readonly int flatValue;
    protected readonly float percentValue;
    protected readonly List<IBuffCondition<TUnit>> conditions = new();
    protected bool isApplied;

    protected BaseBuff(int flatValue, float percentValue)
    {
        this.flatValue = flatValue;
        this.percentValue = percentValue;
    }

    public float Duration { get; set; }

    public float Probability { get; set; } = 1;

    public virtual BuffEventType EventType { get; set; }

    public BuffResetTerm ResetTerm { get; set; }

    public int StackCount { get; set; }

    public int StackGain { get; set; } = 1;

    public bool IsStackable { get; protected set; }

    public bool IsUpgradable { get; protected set; }

    public int Level { get; private set; } = 1;

    public virtual int MaxStackCount { get; set; }

    public virtual int FlatValue => flatValue;

    public virtual float PercentValue => percentValue;

    public bool ApplyOnce { get; protected set; } = true;

    public TUnit? Target { get; private set; }

    public bool IsApplied => isApplied;

    public IReadOnlyList<IBuffCondition<TUnit>> Conditions => conditions;

    public Action? onEnded;

    /// <summary>The board's random source the trigger rolls on.</summary>
    protected abstract IRandomSource Rolls { get; }

    /// <summary>An event buff registers on the unit; any other applies at once, whatever its probability and conditions.</summary>
    public virtual void Attach(TUnit unit)
    {
        Target = unit;
        if (EventType != BuffEventType.None)
        {
            unit.AddEventBuff(this);
            return;
        }
        Activate();
    }

    /// <summary>Unregisters, takes an applied effect off (a buff that applies on every trigger always runs its removal), then the end callback.</summary>
    public virtual void End()
    {
        if (Target is null)
        {
            return;
        }
        if (EventType != BuffEventType.None)
        {
            Target.RemoveEventBuff(this);
        }
        if (isApplied || !ApplyOnce)
        {
            isApplied = false;
            OnRemove();
        }
        onEnded?.Invoke();
    }

    /// <summary>A probability other than exactly 1 draws once; then the conditions decide.</summary>
    public virtual void TryTrigger()
    {
        if (Probability != 1 && !(Rolls.Range(0f, 1f) < Probability))
        {
            return;
        }
        if (ConditionsMet())
        {
            Activate();
        }
    }

    /// <summary>No conditions, or a target that meets every one of them, tried in order until one fails.</summary>
    public bool ConditionsMet()
    {
        if (conditions.Count == 0)
        {
            return true;
        }
        if (Target is not { } target)
        {
            return false;
        }
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].IsMet(target))
            {
                return false;
            }
        }
        return true;
    }

    public void Activate()
    {
        if (ApplyOnce)
        {
            if (isApplied)
            {
                return;
            }
            isApplied = true;
        }
        OnApply();
    }

    public void AddCondition(IBuffCondition<TUnit> condition) => conditions.Add(condition);

    public void AddConditions(IEnumerable<IBuffCondition<TUnit>> list) => conditions.AddRange(list);

    public void SetLevel(int level)
    {
        Level = level;
        OnLevelChanged();
    }

    /// <summary>
    /// Back to the state it was made in, for a unit of its next use: unattached, not applied, no stacks, a stack gain of
    /// one, level one and no end callback; its values, trigger fields and conditions stay.
    /// </summary>
    public virtual void Renew()
    {
        Target = null;
        isApplied = false;
        StackCount = 0;
        StackGain = 1;
        Level = 1;
        onEnded = null;
    }

    /// <summary>Stacking kinds drop their stacks.</summary>
    public void Reset()
    {
        if (IsStackable)
        {
            OnReset();
        }
    }

    protected abstract void OnApply();

    protected abstract void OnRemove();

    protected virtual void OnReset()
    {
    }

    protected virtual void OnLevelChanged()
    {
    }
}
