using System.Numerics;

namespace Engine;

/// <summary>
/// Plays the clips of a <see cref="AnimationClipTable"/> by index on game time. <see cref="Play"/> cross-fades from the
/// clip playing now to the new one; a new play during a fade starts a fresh fade from the clip that was fading in (the
/// one fading out is dropped). Only the clip playing now raises its events: each event once per pass of its time, every
/// loop for a looping clip. A clip that does not loop stops at its end. With a <see cref="Visual"/> transform set, the
/// clips' motions move that transform about its rest pose, so a stand-in model shows what it plays.
/// </summary>
public sealed class ClipPlayer : Component
{
    public AnimationClipTable? table;

    /// <summary>Multiplies every clip's speed.</summary>
    public float speed = 1;

    private Dictionary<int, float> _speeds = new();
    private Transform? _visual;
    private Vector3 _restPosition;
    private Quaternion _restRotation = Quaternion.Identity;
    private Vector3 _restScale = Vector3.One;
    private int _current = -1;
    private float _time;
    private int _previous = -1;
    private float _previousTime;
    private float _fade;
    private float _fadeElapsed;
    private bool _playing;
    private int _generation;

    public event Action<ClipPlayer, AnimationEventArgs>? EventRaised;

    /// <summary>The transform the clip motions move (usually the model under the unit's root); its pose now is its rest pose.</summary>
    public Transform? Visual
    {
        get => _visual;
        set
        {
            if (_visual is not null)
            {
                ApplyPose(MotionPose.Rest);
            }
            _visual = value;
            if (value is not null)
            {
                _restPosition = value.LocalPosition;
                _restRotation = value.LocalRotation;
                _restScale = value.LocalScale;
            }
        }
    }

    public int CurrentIndex => _current;

    public AnimationClip? CurrentClip => ClipAt(_current);

    public bool IsPlaying => _playing;

    /// <summary>Seconds into the current clip (at speed 1), within the current loop.</summary>
    public float ClipTime => _time;

    /// <summary>Progress through the current clip; a looping clip counts on past 1 by its loops.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Weight of the current clip: below 1 while a cross-fade runs.</summary>
    public float Weight => _previous < 0 || _fade <= 0 ? 1 : Math.Clamp(_fadeElapsed / _fade, 0, 1);

    /// <summary>Game seconds until the current clip (the current loop of a looping one) ends at its playing speed.</summary>
    public float RemainingTime
    {
        get
        {
            var clip = CurrentClip;
            if (clip is null || !_playing)
            {
                return 0;
            }
            var rate = RateOf(_current);
            return rate <= 0 ? float.PositiveInfinity : Math.Max(0, clip.length - _time) / rate;
        }
    }

    public void SetClipSpeed(int index, float clipSpeed) => _speeds[index] = clipSpeed;

    public float GetClipSpeed(int index) => _speeds.TryGetValue(index, out var s) ? s : ClipAt(index)?.speed ?? 1;

    /// <summary>Plays clip <paramref name="index"/> from its start, fading over <paramref name="crossFade"/> seconds of game time.</summary>
    public void Play(int index, float crossFade = 0)
    {
        if (ClipAt(index) is null)
        {
            Log.Error($"{Name}: no clip {index} in {(table is null ? "an empty table" : $"\"{table.ResourcePath}\"")}.");
            return;
        }
        if (crossFade > 0 && _current >= 0)
        {
            _previous = _current;
            _previousTime = _time;
            _fade = crossFade;
            _fadeElapsed = 0;
        }
        else
        {
            _previous = -1;
        }
        _current = index;
        _time = 0;
        NormalizedTime = 0;
        _playing = true;
        RaiseEvents(-1, 0, ++_generation);
    }

    public void Play(string clipName, float crossFade = 0) => Play(table?.IndexOf(clipName) ?? -1, crossFade);

    /// <summary>
    /// Attaches another animated model to the named point of this model: the first object of that name below this one
    /// (depth first) becomes the attached model's parent, with the attached model at its origin and unturned, so it
    /// follows every pose of this model. False (logged) when this model has no point of that name.
    /// </summary>
    public bool Attach(string pointName, ClipPlayer attached)
    {
        var point = FindPoint(Transform, pointName);
        if (point is null)
        {
            Log.Error($"{Name}: the model has no attachment point \"{pointName}\" for {attached.Name}.");
            return false;
        }
        attached.Transform.SetParent(point, worldPositionStays: false);
        attached.Transform.LocalPosition = Vector3.Zero;
        attached.Transform.LocalRotation = Quaternion.Identity;
        return true;
    }

    /// <summary>Stops where it is; the model keeps the pose of that moment.</summary>
    public void Stop() => _playing = false;

    protected internal override void Update()
    {
        if (!_playing)
        {
            return;
        }
        var clip = CurrentClip!;
        var dt = Time.DeltaTime;
        if (_previous >= 0)
        {
            _fadeElapsed += dt;
            var previousClip = ClipAt(_previous)!;
            _previousTime = Wrap(previousClip, _previousTime + dt * RateOf(_previous));
            if (_fadeElapsed >= _fade)
            {
                _previous = -1;
            }
        }
        var from = _time;
        var to = _time + dt * RateOf(_current);
        var generation = _generation;
        if (clip.length <= 0)
        {
            _time = 0;
            NormalizedTime = 1;
            _playing = clip.loop;
            return;
        }
        if (!clip.loop)
        {
            _time = Math.Min(to, clip.length);
            NormalizedTime = _time / clip.length;
            if (RaiseEvents(from, _time, generation) && _time >= clip.length)
            {
                _playing = false;
            }
            return;
        }
        var loops = 0;
        while (to >= clip.length)
        {
            _time = clip.length;
            if (!RaiseEvents(from, clip.length, generation))
            {
                return;
            }
            to -= clip.length;
            from = -1;
            loops++;
        }
        _time = to;
        NormalizedTime = MathF.Floor(NormalizedTime) + loops + _time / clip.length;
        RaiseEvents(from, _time, generation);
    }

    protected internal override void LateUpdate()
    {
        if (_visual is null || _current < 0)
        {
            return;
        }
        var pose = PoseOf(_current, _time);
        if (_previous >= 0)
        {
            pose = MotionPose.Blend(PoseOf(_previous, _previousTime), pose, Weight);
        }
        ApplyPose(pose);
    }

    private MotionPose PoseOf(int index, float time)
    {
        var clip = ClipAt(index);
        if (clip is null || clip.length <= 0)
        {
            return MotionPose.Rest;
        }
        return MotionPose.Of(clip.motion, clip.amplitude, Math.Clamp(time / clip.length, 0, 1));
    }

    private void ApplyPose(MotionPose pose)
    {
        if (_visual is null || !_visual.SceneObject.IsAlive())
        {
            return;
        }
        _visual.LocalPosition = _restPosition + Vector3.Transform(pose.Offset, _restRotation);
        _visual.LocalRotation = _restRotation * pose.Turn;
        _visual.LocalScale = _restScale * pose.Scale;
    }

    /// <summary>
    /// Raises the current clip's events whose time lies in (from, to]. Returns false when a handler played a clip (or
    /// stopped), which ends this pass.
    /// </summary>
    private bool RaiseEvents(float from, float to, int generation)
    {
        var clip = CurrentClip;
        if (clip is null)
        {
            return true;
        }
        var index = _current;
        foreach (var e in clip.events)
        {
            if (e.time > from && e.time <= to)
            {
                EventRaised?.Invoke(this, new AnimationEventArgs(e.name, index, clip.name, e.time));
                if (_generation != generation || !_playing)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static Transform? FindPoint(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }
            if (FindPoint(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    private float RateOf(int index) => GetClipSpeed(index) * speed;

    private static float Wrap(AnimationClip clip, float time) =>
        clip.length <= 0 ? 0 : clip.loop ? time % clip.length : Math.Min(time, clip.length);

    private AnimationClip? ClipAt(int index) =>
        table is not null && index >= 0 && index < table.clips.Count ? table.clips[index] : null;
}
