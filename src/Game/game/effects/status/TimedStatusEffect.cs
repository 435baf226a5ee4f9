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
    private DelayedCall? _timer;
    private Action? _onEnd;
    private Action? _expire;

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

    /// <summary>Run when the last charge is spent; the unit sets it to the effect's removal.</summary>
    public Action onChargesUsedUp = static () => { };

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

    /// <summary>The amount the effect (or the one it replaced) changed its unit by.</summary>
    protected float Applied => (state as AppliedAmount)?.amount ?? 0;

    public abstract void Apply(TUnit unit);

    public abstract void Remove();

    public virtual void OnExpired()
    {
    }

    /// <summary>End time = now + duration; with a positive duration and not paused, the timer starts and runs the expiry, then <paramref name="onEnd"/>.</summary>
    public void StartTimer(Action onEnd)
    {
        KillTween();
        EndTime = Time.Now + Duration;
        _onEnd = onEnd;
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
        else if (_onEnd is not null && Duration > 0)
        {
            Arm(Duration);
        }
    }

    public void KillTween()
    {
        _timer?.Kill();
        _timer = null;
    }

    /// <summary>Spends a charge; the last one runs <see cref="onChargesUsedUp"/>. At 0 charges nothing happens.</summary>
    public void ConsumeCharge()
    {
        if (charges < 1)
        {
            return;
        }
        charges--;
        if (charges == 0)
        {
            onChargesUsedUp();
        }
    }

    /// <summary>The timer is a recycled call: the effect drops it when it expires or is killed.</summary>
    private void Arm(float seconds) => _timer = Tweens.RecycledDelayedCall(seconds, _expire ??= Expire, ignoreTimeScale: true);

    private void Expire()
    {
        _timer = null;
        OnExpired();
        _onEnd?.Invoke();
    }
}
