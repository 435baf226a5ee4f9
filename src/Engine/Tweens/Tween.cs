namespace Engine;

/// <summary>
/// A running tween and its handle: timing (delay, duration, loops, scaled or real time), ease, id and target, and the
/// completion and per-update callbacks. Tweens advance once per frame in <see cref="TweenSystem"/>; one that is killed
/// (by its handle, its target, its id, or its target being destroyed) stops where it is and never completes.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action<object>? _onCompleteOf;
    private object? _completeState;
    private Action? _onUpdate;
    private float _elapsed;
    private int _loops = 1;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How far the back curves pull past their ends (see <see cref="Easing.Evaluate(Ease, float, float)"/>).</summary>
    public float Overshoot { get; private set; } = Easing.BackOvershoot;

    public EaseCurve? Curve { get; private set; }

    public LoopType LoopType { get; private set; }

    /// <summary>Loops to play; -1 plays for ever.</summary>
    public int Loops => _loops;

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool IgnoresTimeScale { get; private set; }

    public string? Id { get; private set; }

    /// <summary>What the tween animates; a destroyed target kills the tween.</summary>
    public object? Target { get; private set; }

    /// <summary>Not killed and not completed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete { get; private set; }

    /// <summary>Set once the delay is over and the tween took its start values.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>How many times the tween was taken up again for a later use; a <see cref="TweenHandle"/> holds one use.</summary>
    internal int Use { get; private set; }

    /// <summary>The tween system's spares of this kind, which the tween goes back to once it ended; none for a tween not recycled.</summary>
    internal Stack<Tween>? Pile { get; init; }

    /// <summary>Part of a sequence: the sequence drives it, the tween system does not.</summary>
    internal bool IsNested { get; set; }

    /// <summary>The whole span: delay plus every loop (infinite loops count once inside a sequence).</summary>
    internal float FullDuration => Delay + Duration * Math.Max(1, _loops);

    public Tween SetEase(Ease ease) => SetEase(ease, Easing.BackOvershoot);

    /// <summary>Eases by the curve with the overshoot given; curves without an overshoot ignore it.</summary>
    public Tween SetEase(Ease ease, float overshoot)
    {
        Ease = ease;
        Overshoot = overshoot;
        Curve = null;
        return this;
    }

    /// <summary>Eases by a sampled curve of progress (time and value in [0, 1]).</summary>
    public Tween SetEase(EaseCurve curve)
    {
        Curve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetId(string? id)
    {
        Id = id;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoresTimeScale = ignore;
        return this;
    }

    /// <summary>Sets the one completion callback; a later call replaces the earlier one.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        _onCompleteOf = null;
        _completeState = null;
        return this;
    }

    /// <summary>
    /// Sets the one completion callback as a handler of <paramref name="state"/>, so one handler made once serves every
    /// tween of its kind; a later call of either form replaces the earlier one.
    /// </summary>
    public Tween OnComplete(Action<object> callback, object state)
    {
        _onComplete = null;
        _onCompleteOf = callback;
        _completeState = state;
        return this;
    }

    /// <summary>Sets the one callback that runs after every update of the animated value.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete && _loops >= 0)
        {
            Advance(FullDuration - _elapsed);
            if (!IsActive)
            {
                return;
            }
        }
        IsActive = false;
    }

    /// <summary>Jumps to the end and completes (an endless tween is only killed).</summary>
    public void Complete() => Kill(complete: true);

    internal bool IsTargetAlive => Target switch
    {
        null => true,
        EngineObject obj => obj.IsAlive(),
        Transform transform => transform.SceneObject.IsAlive(),
        _ => true,
    };

    /// <summary>
    /// Back to the state of a tween just made (no timing, callbacks, id or target, active and not started), for a later
    /// use that a <see cref="TweenHandle"/> of the earlier use no longer reaches.
    /// </summary>
    internal void Rewind()
    {
        Use++;
        _onComplete = null;
        _onCompleteOf = null;
        _completeState = null;
        _onUpdate = null;
        _elapsed = 0;
        _loops = 1;
        Delay = 0;
        Ease = Ease.OutQuad;
        Overshoot = Easing.BackOvershoot;
        Curve = null;
        LoopType = LoopType.Restart;
        IgnoresTimeScale = false;
        Id = null;
        Target = null;
        IsActive = true;
        IsPaused = false;
        IsComplete = false;
        HasStarted = false;
        IsNested = false;
    }

    /// <summary>Advances by the frame's delta time; returns false once the tween is no longer active.</summary>
    internal bool Tick(float scaledDelta, float realDelta)
    {
        if (!IsActive)
        {
            return false;
        }
        if (!IsTargetAlive)
        {
            IsActive = false;
            return false;
        }
        if (!IsPaused)
        {
            Advance(IgnoresTimeScale ? realDelta : scaledDelta);
        }
        return IsActive;
    }

    /// <summary>Moves the play head by <paramref name="delta"/> seconds, renders and completes when the end is reached.</summary>
    internal void Advance(float delta)
    {
        _elapsed += Math.Max(0, delta);
        GoTo(_elapsed);
    }

    /// <summary>Renders the state at <paramref name="time"/> seconds from the start (delay included).</summary>
    internal void GoTo(float time)
    {
        if (!IsActive || time < Delay)
        {
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            OnStart();
        }
        var played = time - Delay;
        var duration = Duration;
        // A tween of no length finishes as soon as it starts, unless it loops for ever.
        var finished = _loops >= 0 && played >= duration * _loops;
        float local;
        if (duration <= 0)
        {
            local = 0;
        }
        else if (finished)
        {
            local = EndOfLoop(_loops - 1, duration);
        }
        else
        {
            var loop = (int)(played / duration);
            local = played - loop * duration;
            if (LoopType == LoopType.Yoyo && loop % 2 == 1)
            {
                local = duration - local;
            }
        }
        Render(local, finished);
        _onUpdate?.Invoke();
        if (finished && IsActive)
        {
            IsComplete = true;
            IsActive = false;
            _onComplete?.Invoke();
            _onCompleteOf?.Invoke(_completeState!);
        }
    }

    private float EndOfLoop(int lastLoop, float duration) =>
        LoopType == LoopType.Yoyo && lastLoop % 2 == 1 ? 0 : duration;

    /// <summary>The eased progress for a local time within one loop.</summary>
    protected float EasedProgress(float local)
    {
        var duration = Duration;
        var t = duration <= 0 ? 1 : Math.Clamp(local / duration, 0, 1);
        return Curve is not null ? Curve.Evaluate(t) : Easing.Evaluate(Ease, t, Overshoot);
    }

    /// <summary>Runs once when the delay is over: takes the start values.</summary>
    protected virtual void OnStart() { }

    /// <summary>Shows the state at <paramref name="local"/> seconds into the current loop.</summary>
    protected abstract void Render(float local, bool finished);
}
