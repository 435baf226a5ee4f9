using Engine;

namespace game.effects.status;

/// <summary>
/// A timed condition on a unit: its kind, override policy, charges and duration (0 never expires). The expiry timer
/// runs on unscaled time, so the game's time scale does not stretch it, while <see cref="EndTime"/> is kept on the
/// scaled game clock, where the merge rule compares it. Pausing is per effect: a paused effect's timer stands until it
/// is resumed, and an effect paused before its timer started gets its full duration on resume.
/// </summary>
public abstract class TimedStatusEffect<TUnit> where TUnit : class
{
    // The expiry of any effect of the unit's kind: one handler for all, handed the effect.
    private static readonly Action<object> s_expire = static effect => ((TimedStatusEffect<TUnit>)effect).Expire();

    private DelayedCall? _timer;
    private bool _timed;
    private bool _endsOnLastCharge;
    private bool _spared;
    private bool _releaseWaits;

    // The record the effect fills when it applies: none other holds it, since an effect taking this one's place hands
    // its own free one over in exchange.
    private EmptyBattleRecord? _ownRecord;

    protected TimedStatusEffect(StatusEffectType type, float duration)
        : this(type, 0, duration)
    {
    }

    protected TimedStatusEffect(StatusEffectType type, int charges, float duration)
    {
        Type = type;
        this.charges = charges;
        Duration = duration;
    }

    /// <summary>Blocks left (immunities made with charges); 0 for all others.</summary>
    public int charges;

    /// <summary>The applied amounts, handed to an effect that takes this one's place.</summary>
    public EmptyBattleRecord? state;

    public StatusEffectType Type { get; }

    public StatusOverridePolicy OverridePolicy { get; protected set; } = StatusOverridePolicy.Overrided;

    public float Duration { get; set; }

    /// <summary>Game-clock time at which the effect ends.</summary>
    public float EndTime { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>The expiry timer runs.</summary>
    public bool HasTimer => _timer is { IsActive: true };

    /// <summary>How often the effect went back to the world's spares: a holder that kept it checks that the use it holds is the current one.</summary>
    public int Use { get; private set; }

    /// <summary>The amount the effect (or the one it replaced) changed its unit by.</summary>
    protected float Applied => (state as AppliedAmount)?.amount ?? 0;

    /// <summary>The effect's own record of the amount, filled with it.</summary>
    protected AppliedAmount AmountRecord(float amount)
    {
        var record = OwnRecord<AppliedAmount>();
        record.amount = amount;
        return record;
    }

    /// <summary>The effect's own record of kind <typeparamref name="T"/>, made the first time; its caller fills it.</summary>
    protected T OwnRecord<T>() where T : EmptyBattleRecord, new()
    {
        if (_ownRecord is not T record)
        {
            _ownRecord = record = new T();
        }
        return record;
    }

    /// <summary>
    /// The effect takes the running one's state record, and with it the record the running one fills; the running one
    /// gets this effect's own record, which nothing holds, in exchange.
    /// </summary>
    public void TakeStateOf(TimedStatusEffect<TUnit> running)
    {
        state = running.state;
        (_ownRecord, running._ownRecord) = (running._ownRecord, _ownRecord);
    }

    public abstract void Apply(TUnit unit);

    public abstract void Remove();

    public virtual void OnExpired()
    {
    }

    /// <summary>
    /// The unit let go of the effect: it ended, another took its place, or the unit refused it. An effect taken from
    /// the world's spares of its kind (or made for them) goes back there, once, and while work of its own runs on
    /// (<see cref="IsBusy"/>) only once that has ended; any other is left to the collector.
    /// </summary>
    public void Release()
    {
        if (!_spared)
        {
            return;
        }
        if (IsBusy)
        {
            _releaseWaits = true;
            return;
        }
        _spared = false;
        _releaseWaits = false;
        Use++;
        SpareStatusEffects.Return(this);
    }

    /// <summary>Work of the effect's own that may outlast its unit's hold on it runs.</summary>
    protected virtual bool IsBusy => false;

    /// <summary>The effect's own work has ended: one its unit let go of meanwhile goes back to the spares now.</summary>
    protected void WorkEnded()
    {
        if (_releaseWaits)
        {
            Release();
        }
    }

    /// <summary>A spare of kind <typeparamref name="T"/> from the current world, renewed with the duration; null when there is none.</summary>
    protected static T? Renewed<T>(float duration) where T : TimedStatusEffect<TUnit>
    {
        var effect = SpareStatusEffects.Take<T>();
        effect?.Renew(duration);
        return effect;
    }

    /// <summary>A new effect that goes to the world's spares when its unit lets go of it.</summary>
    protected static T Spared<T>(T effect) where T : TimedStatusEffect<TUnit>
    {
        effect._spared = true;
        return effect;
    }

    /// <summary>
    /// As a newly made effect of its kind with this duration and no charges, for a spare taken again; a kind's own
    /// values that its appliers set are reset by the kind.
    /// </summary>
    protected virtual void Renew(float duration)
    {
        KillTween();
        _spared = true;
        _releaseWaits = false;
        charges = 0;
        state = null;
        Duration = duration;
        EndTime = 0;
        IsPaused = false;
        _timed = false;
        _endsOnLastCharge = false;
    }

    /// <summary>
    /// From now on the effect ends (<see cref="End"/>) when its last charge is spent, and its timer starts
    /// (<see cref="StartTimer"/>).
    /// </summary>
    protected void BindEnd()
    {
        _endsOnLastCharge = true;
        StartTimer();
    }

    /// <summary>Takes the effect off its unit: run on expiry after <see cref="OnExpired"/>, and once bound on the last charge.</summary>
    protected abstract void End();

    /// <summary>End time = now + duration; with a positive duration and not paused, the timer starts and runs the expiry, then <see cref="End"/>.</summary>
    protected void StartTimer()
    {
        KillTween();
        EndTime = Time.Now + Duration;
        _timed = true;
        if (Duration > 0 && !IsPaused)
        {
            Arm(Duration);
        }
    }

    /// <summary>The effect no longer expires by itself.</summary>
    public void ResetTimer() => Duration = 0;

    public void Pause()
    {
        IsPaused = true;
        _timer?.Pause();
    }

    /// <summary>The paused timer runs its remaining time; one that never started runs the whole duration.</summary>
    public void ResumeTween()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        if (_timer is { IsActive: true })
        {
            _timer.Resume();
        }
        else if (_timed && Duration > 0)
        {
            Arm(Duration);
        }
    }

    public void KillTween()
    {
        _timer?.Kill();
        _timer = null;
    }

    /// <summary>Spends a charge; once bound, the last one ends the effect. At 0 charges nothing happens.</summary>
    public void ConsumeCharge()
    {
        if (charges < 1)
        {
            return;
        }
        charges--;
        if (charges == 0 && _endsOnLastCharge)
        {
            End();
        }
    }

    /// <summary>The timer is a recycled call: the effect drops it when it expires or is killed.</summary>
    private void Arm(float seconds) => _timer = Tweens.RecycledDelayedCall(seconds, s_expire, this, ignoreTimeScale: true);

    private void Expire()
    {
        _timer = null;
        OnExpired();
        End();
    }
}
