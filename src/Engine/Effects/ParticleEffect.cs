using System.Numerics;

namespace Engine;

/// <summary>
/// A burst of particles: after <see cref="startDelay"/> it emits <see cref="burstCount"/> particles at once and
/// <see cref="emissionRate"/> per second for <see cref="duration"/> seconds (again and again with <see cref="loop"/>).
/// Particles fly out from the object in random directions, fall with <see cref="gravity"/>, shrink from
/// <see cref="startSize"/> to <see cref="endSize"/> and fade out. <see cref="Stop"/> ends the emission and lets live
/// particles die out; <see cref="Clear"/> removes them. Its randomness is its own (seeded), so effects never change the
/// game's random draws. The renderer colour is the particles' colour.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    public float duration = 0.5f;
    public bool loop;
    public float startDelay;
    public int burstCount = 16;
    public float emissionRate;
    public float lifetime = 0.6f;
    public float startSpeed = 3;
    public float startSize = 0.2f;
    public float endSize;
    public Vector3 gravity = new(0, -4, 0);
    public bool playOnEnable;
    public bool ignoreTimeScale;

    /// <summary>Deactivates the object once a stopped effect has no particles left (pooled effects end themselves so).</summary>
    public bool deactivateWhenDone;
    public int seed = 1;

    private readonly List<Particle> _particles = new();
    private SeededRandom? _random;
    private float _delayLeft;
    private float _cycleTime;
    private float _emitDebt;
    private bool _emitting;
    private bool _waiting;
    [NonSerialized] private Clock? _clock;

    public IReadOnlyList<Particle> Particles => _particles;

    public int ParticleCount => _particles.Count;

    /// <summary>Emitting, or waiting out the start delay.</summary>
    public bool IsEmitting => _emitting || _waiting;

    /// <summary>Neither emitting nor showing any particle.</summary>
    public bool IsStopped => !IsEmitting && _particles.Count == 0;

    public bool IsPlaying => !IsStopped;

    /// <summary>Starts emitting (after the start delay); an effect already emitting goes on as it is.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }
        _random ??= new SeededRandom(seed);
        _waiting = true;
        _delayLeft = startDelay;
        _cycleTime = 0;
        _emitDebt = 0;
        if (_delayLeft <= 0)
        {
            BeginCycle();
        }
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _waiting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Clears and plays again from the start delay.</summary>
    public void Restart()
    {
        Stop(clear: true);
        Play();
    }

    public void Clear() => _particles.Clear();

    /// <summary>The size and colour of a particle now.</summary>
    public (float Size, Color Color) Look(in Particle particle)
    {
        var t = particle.Progress;
        return (startSize + (endSize - startSize) * t, color.WithAlpha(color.A / 255f * (1 - t)));
    }

    /// <summary>Room for the burst and a lifetime of emission and the seeded source, made with a copy rather than when it first shows and plays.</summary>
    protected internal override void OnCopied()
    {
        Reserve();
        _random = new SeededRandom(seed);
    }

    /// <summary>An effect added rather than copied makes its room when it first shows.</summary>
    protected internal override void Awake() => Reserve();

    private void Reserve() => _particles.EnsureCapacity(burstCount + (int)MathF.Ceiling(emissionRate * lifetime));

    protected internal override void OnEnable()
    {
        if (playOnEnable)
        {
            Restart();
        }
    }

    protected internal override void Update()
    {
        var dt = ignoreTimeScale ? WorldClock.UnscaledDeltaTime : WorldClock.DeltaTime;
        Particle.Step(_particles, gravity, dt);
        if (_waiting)
        {
            _delayLeft -= dt;
            if (_delayLeft <= 0)
            {
                BeginCycle();
            }
        }
        else if (_emitting)
        {
            Emit(dt);
        }
        if (deactivateWhenDone && IsStopped)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The clock of the effect's world (what <see cref="Time"/> reads), kept once read: a playing effect reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;

    private void BeginCycle()
    {
        _waiting = false;
        _emitting = true;
        _cycleTime = 0;
        Spawn(burstCount);
    }

    private void Emit(float dt)
    {
        _cycleTime += dt;
        _emitDebt += emissionRate * dt;
        var count = (int)_emitDebt;
        _emitDebt -= count;
        Spawn(count);
        if (_cycleTime < duration)
        {
            return;
        }
        if (loop)
        {
            BeginCycle();
        }
        else
        {
            _emitting = false;
        }
    }

    private void Spawn(int count)
    {
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = RandomDirection() * startSpeed * _random!.Range(0.5f, 1f),
                Lifetime = lifetime * _random.Range(0.75f, 1f),
            });
        }
    }

    private Vector3 RandomDirection()
    {
        var z = _random!.Range(-1f, 1f);
        var angle = _random.Range(0f, 2 * MathF.PI);
        var r = MathF.Sqrt(Math.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }
}
